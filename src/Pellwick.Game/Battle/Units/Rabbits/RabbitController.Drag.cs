/*
 * Lets a pointer hold a rabbit, carry it over the field and drop it on a slot. OnPointerDown
 * begins the hold and OnDrag moves only the node, while mStartPos keeps the old slot as the way
 * back. EndDrag closes the hold, whether the pointer goes up, UpdateDrag runs out of time or the
 * rabbit is removed. A valid drop writes the new slot into mStartPos, then SettleOnSlot brings
 * range, saved placement and summons into line, and a rabbit already there takes the old slot.
 */
namespace Pellwick.Game.Battle;

// The player picks a rabbit up and drops it on another slot.
public partial class RabbitController : IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float DRAG_TIME_SCALE = 0.1f;

    /// <summary>Real seconds, so that holding a rabbit is no way to keep the battle slow.</summary>
    private const float MAX_DRAG_HOLD_TIME = 3;

    private bool mIsDragging;
    private float mDragHoldTime;

    /// <summary>
    /// Outside a battle the type is null, which matches neither excluded value, so the rabbit can
    /// be moved.
    /// </summary>
    public virtual bool IsMovable => CurrentBattleType is not (BattleType.Artifact or BattleType.Poison);

    private static bool IsWindowOpen => WindowManager.InstanceOrNull?.CheckPopups() == true;

    private bool CanBeHeld => !IsWindowOpen && !GameInstanceManager.Instance.IsInSceneTransition && !IsDead && IsMovable;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // A rabbit still running in is refused, because CoRunInFromOutside goes on writing its
        // position each frame.
        if (!CanBeHeld || mIsArriving || TileManager.InstanceOrNull is not { } tiles || tiles.CheckOnTile())
        {
            return;
        }

        mDragHoldTime = 0;
        mIsDragging = true;
        tiles.OnTile(CanUseLaneBackRow, this);
        TileManager.ShowRangePreview(this, mStartPos);
        SoundManager.Instance.PlayUISound(EffectSoundType.Button);
        BattleUIController.InstanceOrNull?.ShowRabbitInfoCard(this);
        if (CurrentBattleType is not null)
        {
            Time.Scale = DRAG_TIME_SCALE;
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (mIsDragging && CanBeHeld && TileManager.InstanceOrNull is { } tiles && Camera.Main is { } camera)
        {
            Node.Position = camera.ScreenToWorld(pointer.Position).WithZ(0);
            tiles.OnOffSelected(Node.Position, CanUseLaneBackRow, this);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (mIsDragging)
        {
            EndDrag();
        }
    }

    public void EndDrag()
    {
        mIsDragging = false;
        BattleUIController.InstanceOrNull?.HideRabbitInfoCard();
        if (BattleTutorial.IsAt(TutorialType.BattleMagicRabbitMove))
        {
            ContentLock_Hand.Instance.OffWithOutType();
        }

        // Another scale set during the hold is left alone; a hold begun outside a battle did not
        // slow time.
        if (Maths.Approximately(Time.Scale, DRAG_TIME_SCALE))
        {
            GameInstanceManager.Instance.UpdateTimeScale();
        }

        var tiles = TileManager.InstanceOrNull;
        tiles?.OffTile();
        if (!IsDead)
        {
            EnterLoop(BattleActiveType.Idle);
        }

        if (IsDead || tiles is null || !tiles.TryGetMoveTarget(Node.Position, this, CanUseLaneBackRow, out var slot, out var swapRabbit))
        {
            Node.LocalPosition = mStartPos;
            return;
        }

        // Kept before mStartPos is overwritten: if A leaves slot 1 for B's slot 2, B is sent to 1.
        var oldSlot = mStartPos;
        Node.LocalPosition = mStartPos = slot;
        SettleOnSlot(oldSlot);
        swapRabbit?.TakeSwappedSlot(oldSlot);
        BattleManager.InstanceOrNull?.OnStageTwoRabbitMoved();
    }

    /// <summary>Gives way to a rabbit that was dropped on its slot, and takes the one that the other left.</summary>
    public void TakeSwappedSlot(Vector3 pos)
    {
        var oldSlot = mStartPos;
        JumpToStartPos(pos);
        SettleOnSlot(oldSlot);
    }

    /// <summary>Only the stage deck remembers slots; in a dungeon a move lasts for the one battle.</summary>
    public void SaveLanePlacement()
    {
        if (TowerManager.InstanceOrNull is { HasLanes: true } towers && CurrentBattleType is null or BattleType.Stage)
        {
            RabbitManager.InstanceOrNull?.SaveRabbitSlot(mRabbitIndex, towers.GetNearestRabbitSlot(mStartPos));
        }
    }

    private void UpdateDrag()
    {
        if (!mIsDragging)
        {
            return;
        }

        // Time runs at a tenth while held, so 3 scaled seconds would last 30 real ones.
        mDragHoldTime += Time.UnscaledDelta;
        if (IsDead || mDragHoldTime >= MAX_DRAG_HOLD_TIME || IsWindowOpen)
        {
            EndDrag();
        }
    }

    /// <summary>
    /// mStartPos must hold the new slot already, because SaveLanePlacement reads it.
    /// </summary>
    private void SettleOnSlot(Vector3 oldSlot)
    {
        var oldRange = mAttackRange;
        InitAttackRange();
        SaveLanePlacement();
        RelocateSummons();
        // Shown only if the move led into or out of the back row and changed the range; the flag
        // is true for growth, as from 2 to 3.
        if (IsBackRowSlot(oldSlot) != IsLaneBackRowSlot && !Maths.Approximately(oldRange, mAttackRange))
        {
            BattleMainSkillController.InstanceOrNull?.ShowRangeInfo(Node, oldRange < mAttackRange);
        }
    }
}
