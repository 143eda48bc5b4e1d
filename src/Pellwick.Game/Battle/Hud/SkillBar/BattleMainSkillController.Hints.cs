namespace Pellwick.Game.Battle;

// The one hint that the guides of the first stages keep over the field.
public sealed partial class BattleMainSkillController
{
    private const float FARM_HINT_WORLD_Y = 3.6f;

    /// <summary>Lifts the words of a finger on a farm clear of the skill cells over it.</summary>
    private const float FARM_FINGER_DESC_LIFT = 72;

    /// <summary>Stays until another is set, or it is cleared.</summary>
    public FarmHint? Hint { get; private set; }

    /// <summary>Words over a lane's farm, or a finger whose tip rests on it, where a tap plants. A lane below 0 clears the hint.</summary>
    public void SetFarmHint(int laneIndex, bool showFinger, string? message) => SetHint(laneIndex < 0
        ? null
        : new FarmHint(message) { Lane = laneIndex, WorldY = showFinger ? 0 : FARM_HINT_WORLD_Y, ShowFinger = showFinger });

    public void ClearFarmHintIfLane(int laneIndex)
    {
        if (Hint?.Lane == laneIndex)
        {
            SetHint(null);
        }
    }

    /// <summary>A hint that follows something on the field. No target clears the hint.</summary>
    public void SetWorldHint(
        Node? target, float worldY, bool showFinger, string? message,
        bool dragAnim = false, bool speechBubble = false, bool dragDown = false) =>
        SetHint(target is null ? null : new FarmHint(message)
        {
            Target = target,
            WorldY = worldY,
            ShowFinger = showFinger,
            DragAnim = dragAnim,
            SpeechBubble = speechBubble,
            DragDown = dragDown,
        });

    /// <summary>Words in the middle of the screen. None clear the hint.</summary>
    public void SetCenterMessage(string? message) => SetHint(string.IsNullOrEmpty(message) ? null : new FarmHint(message));

    // A battle that is given up stops its guides wherever they are.
    protected override void OnDisable()
    {
        if (Hint is not null)
        {
            SetHint(null);
        }
    }

    private void SetHint(FarmHint? hint)
    {
        Hint = hint;
        if (hint is null)
        {
            ContentLock_Hand.InstanceOrNull?.HideHint();
        }
    }

    private void RefreshHint()
    {
        if (Hint is not { } hint || ContentLock_Hand.InstanceOrNull is not { } hand)
        {
            return;
        }

        var position = Vector2.Zero;
        var anchor = hint.Lane is { } lane ? GetFarmByLane(lane)?.Node : hint.Target.OrNull();
        if (hint.IsCentered || (anchor is not null && TryProject(anchor, hint.WorldY, out position)))
        {
            var lift = hint.Lane is not null && hint.ShowFinger ? FARM_FINGER_DESC_LIFT : 0;
            hand.ShowHint(RefRect, position, hint.ShowFinger, hint.Message, hint.DragAnim, hint.SpeechBubble, hint.DragDown, lift: lift);
        }
    }
}
