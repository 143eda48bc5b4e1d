/*
 * Plays a battle unit's skeleton clips and lets tasks wait for their end. FindSkeleton has to run
 * first, as it fills the player, the mesh and the number of attack clips. A new state comes in
 * through EnterLoop, PlayClip or WaitForAnimation, which go through EndAnimation: it stops the
 * running coroutine and sets the new time scale before the next clip starts. CoWaitAnimation then
 * times the first clip and moves on to the following one.
 */
namespace Pellwick.Game.Battle;

public abstract partial class BattleControllerBase
{
    protected const string ATTACK_EVENT = "atk_01";
    protected const string THREE_HIT_EVENT = "atk_02";
    protected const string SKILL_EVENT = "skill";
    private const string ATTACK_CLIP = "attack";
    /// <summary>
    /// Keeps the time scale above zero, because PlayClip divides by it.
    /// </summary>
    private const float MIN_SKELETON_TIME_SCALE = 0.01f;

    private static readonly string[] sAttackClipNames = ["attack1", "attack2", "attack3", "attack4"];

    protected RigPlayer? mSkeleton;
    protected RigRenderer? mSkeletonMesh;
    protected TaskHandle? mAnimationCoroutine;
    /// <summary>
    /// The highest attack variant that DrawAttackVariant may pick; 0 without a skeleton.
    /// </summary>
    protected int mAtkAnimationCount;

    public RigPlayer? Skeleton => mSkeleton;

    /// <summary>Changes whenever one animation replaces another.</summary>
    protected int AnimationSerial { get; private set; }

    public virtual float GetAnimationTimeScale(BattleActiveType type) => 1;

    /// <summary>
    /// Does nothing when the unit has no skeleton.
    /// </summary>
    public virtual void SetSkeletonTimeScale(float scale) => mSkeleton?.TimeScale = MathF.Max(scale, MIN_SKELETON_TIME_SCALE);

    /// <param name="type">The state to show.</param>
    /// <param name="random">The attack variant, from 1.</param>
    public virtual string GetAnimationNameWithActiveType(BattleActiveType type, int random) => type switch
    {
        BattleActiveType.Idle or BattleActiveType.WaitAttack => "idle",
        BattleActiveType.Attack => random >= 1 && random <= sAttackClipNames.Length ? sAttackClipNames[random - 1] : ATTACK_CLIP + random,
        BattleActiveType.Skill_01 => "skill_01",
        BattleActiveType.Skill_02 => "skill_02",
        BattleActiveType.Dead => "die",
        BattleActiveType.Move => "move",
        BattleActiveType.Born => "born",
        BattleActiveType.AttackThreeHit => "three_hit",
        BattleActiveType.Skill_02_Out => "skill_02_out",
        BattleActiveType.Skill => "skill",
        _ => "",
    };

    /// <summary>
    /// Plays a state's clip once and then the next state's. A task that yields the handle goes on when the first clip is over, and never if
    /// another animation replaces it meanwhile.
    /// </summary>
    public TaskHandle? WaitForAnimation(BattleActiveType type, BattleActiveType nextType, bool loop)
    {
        // One draw serves both names, so an attack that follows an attack shows the same variant.
        var variant = DrawAttackVariant();
        return StartAnimation(type, variant, GetAnimationNameWithActiveType(nextType, variant), loop, GetAnimationTimeScale(nextType));
    }

    /// <summary>
    /// The empty name means that nothing follows, so `loop` applies to this clip and the time scale
    /// of 1 goes unused.
    /// </summary>
    public TaskHandle? WaitForAnimation(BattleActiveType type, bool loop) => StartAnimation(type, DrawAttackVariant(), "", loop, 1);

    public Routine CoWaitAnimation(string animationName, string nextAnimationName, bool loop, float nextTimeScale)
    {
        var hasNext = nextAnimationName.Length > 0;
        // With a follow-up the first clip plays once and `loop` is kept for the second. A missing
        // clip ends the routine at once, and the follow-up is not played either.
        if (PlayClip(animationName, loop && !hasNext) is not { } seconds)
        {
            yield break;
        }

        // One pass is waited for, even if the clip loops.
        yield return Wait.Seconds(seconds);

        if (hasNext)
        {
            // Set after the wait, since the wait was measured at the first clip's own speed.
            SetSkeletonTimeScale(nextTimeScale);
            mSkeleton?.Play(nextAnimationName, loop);
        }
    }

    /// <summary>Enters a state and loops its clip.</summary>
    protected void EnterLoop(BattleActiveType state)
    {
        BattleActiveType = state;
        PlayClip(state, loop: true);
    }

    /// <summary>Replaces the running animation with a state's clip, and answers how long one pass of it takes.</summary>
    protected float PlayClip(BattleActiveType state, bool loop)
    {
        // Must come before the clip, because its duration is divided by the time scale set here.
        EndAnimation(state);
        return PlayClip(GetAnimationNameWithActiveType(state, DrawAttackVariant()), loop) ?? 0;
    }

    protected void SetSkeletonColor(Color color) => mSkeleton?.Tint = color;

    private void FindSkeleton()
    {
        mSkeletonMesh = Node.GetInChildren<RigRenderer>();
        mSkeleton = mSkeletonMesh?.Player;
        // Counts names that contain the word in any case, so attack1 and Attack2 make 2.
        mAtkAnimationCount = mSkeleton?.Data?.Clips.Count(clip => clip.Name.Contains(ATTACK_CLIP, StringComparison.OrdinalIgnoreCase)) ?? 0;
    }

    private float? PlayClip(string name, bool loop)
    {
        // A name without a number falls back to its first variant: "attack" finds "attack1".
        if (mSkeleton?.Data is not { } rig || (rig.FindClip(name) ?? rig.FindClip(name + "1")) is not { } clip)
        {
            Log.Warning($"[Animation] {Node.Name} has no animation '{name}'; it is skipped.");
            return null;
        }

        mSkeleton.Play(clip, loop);
        // A clip of 1.2 seconds at a time scale of 2 takes 0.6.
        return clip.Duration / MathF.Max(mSkeleton.TimeScale, MIN_SKELETON_TIME_SCALE);
    }

    private void EndAnimation(BattleActiveType next)
    {
        // A caller that remembers the number can tell later whether its animation is still the
        // current one.
        AnimationSerial++;
        StopTask(ref mAnimationCoroutine);
        SetSkeletonTimeScale(GetAnimationTimeScale(next));
    }

    private int DrawAttackVariant() => mAtkAnimationCount > 1 ? Rng.Range(1, mAtkAnimationCount + 1) : 1;

    private TaskHandle? StartAnimation(BattleActiveType type, int variant, string next, bool loop, float nextTimeScale)
    {
        // Stops the old task before the field takes the new handle; in the other order it would
        // stop the task just started.
        EndAnimation(type);
        return mAnimationCoroutine = StartTask(CoWaitAnimation(GetAnimationNameWithActiveType(type, variant), next, loop, nextTimeScale));
    }
}
