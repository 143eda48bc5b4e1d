namespace Pellwick.Game.Battle;

// The walk down from above the screen, before the fight.
public sealed partial class GuildRaidBossController
{
    /// <summary>Where it stops, as a share of the view's height from the bottom, unless its head would then be too near the top.</summary>
    private const float ENTRANCE_VIEWPORT_Y = 0.78f;
    private const float ENTRANCE_TOP_MARGIN_RATE = 0.1f;
    private const float ENTRANCE_MOVE_SPEED = 12;

    private bool mEntrancePrepared;

    private bool CanEnter => IsBattleRunning && Node.ActiveInHierarchy;

    /// <summary>Holds the boss as dead, so that nothing targets, hits or moves it.</summary>
    public void PrepareEntrance()
    {
        mEntrancePrepared = true;
        BattleActiveType = BattleActiveType.Dead;
        mTarget = null;
        StopTask(ref mAnimationCoroutine);
        PlayNamedAnimation(ClipOf(BattleActiveType.Move), loop: true);
    }

    /// <summary>Ends with the fight begun, or as soon as the battle is over.</summary>
    public Routine PlayEntrance()
    {
        if (!mEntrancePrepared)
        {
            PrepareEntrance();
        }

        yield return Wait.For(CoDescend());
        if (CanEnter)
        {
            yield return Wait.For(CoEntranceMotion());
        }

        if (CanEnter)
        {
            mEntrancePrepared = false;
            mCombatStarted = true;
            mCombatElapsed = 0;
            BattleActiveType = BattleActiveType.Idle;
            ReturnToCombatStance(attackImmediately: false);
        }
    }

    /// <summary>How far the top of its picture or its box is above its feet.</summary>
    public float HeadOffsetFromRoot()
    {
        var feet = Node.Position.Y;
        var pictureTop = mSkeletonMesh?.Bounds is { Height: > 0 } picture ? picture.YMax : feet;
        return Math.Max(feet, Math.Max(pictureTop, mBoxCollider?.Bounds.YMax ?? feet)) - feet;
    }

    private string ClipOf(BattleActiveType state) => base.GetAnimationNameWithActiveType(state, 1);

    private Routine CoDescend()
    {
        if (CamAnimationController.InstanceOrNull?.CharacterCamera.OrNull() is not { } camera)
        {
            Log.Warning("[GuildRaid] 등장 위치를 계산할 전투 카메라가 없어 하강 연출을 생략한다.");
            yield break;
        }

        var viewHeight = 2 * camera.OrthographicSize;
        var top = camera.Node.Position.Y + camera.OrthographicSize;
        var landingY = top - viewHeight + viewHeight * ENTRANCE_VIEWPORT_Y;
        if (HeadOffsetFromRoot() is var headOffset and > 0)
        {
            landingY = Math.Min(landingY, top - ENTRANCE_TOP_MARGIN_RATE * viewHeight - headOffset);
        }

        while (CanEnter && Node.Position.Y > landingY)
        {
            Node.Position = Node.Position.WithY(Maths.MoveTowards(Node.Position.Y, landingY, ENTRANCE_MOVE_SPEED * Time.Delta));
            yield return Wait.Frame;
        }
    }

    private Routine CoEntranceMotion()
    {
        var clip = ClipOf(HasAnimation(ClipOf(BattleActiveType.Born)) ? BattleActiveType.Born : BattleActiveType.Skill);
        if (!PlayNamedAnimation(clip, loop: false))
        {
            Log.Warning($"[GuildRaid] '{Node.Name}'에 born/skill 등장 모션이 없어 모션 대기를 생략한다.");
            yield return Wait.Frame;
            yield break;
        }

        for (var remain = NamedAnimationDuration(clip); remain > 0 && CanEnter; remain -= Time.Delta * mSkeleton!.TimeScale)
        {
            yield return Wait.Frame;
        }
    }
}
