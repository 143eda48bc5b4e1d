/*
 * Holds what bosses share: the reset for a new life, the way damage is taken, the death sequence
 * and the work of each frame. OnFrame hands out seeds and drives the skill, but only while the
 * boss is alive on the field and the battle runs. HitDamage sets HasTakenDamage, which UpdateSkill
 * waits for. Bosses go back to a pool, so state that belongs to one life has to be cleared in
 * SetupData. Subclasses build their own timers and settings on RunsOut and Tuned.
 */
namespace Pellwick.Game.Battle;

/// <summary>
/// A boss goes for the nearest unit of any lane, shrugs off all crowd control but damage over time, and feeds the seed pouch.
/// </summary>
public partial class BossController : MonsterController
{
    protected const GradeType HIT_LOOK = GradeType.Legend;
    private const float BOSS_SEED_SUPPLY_INTERVAL = 5;

    /// <summary>
    /// Seconds since the last seed, with what was left over from it.
    /// </summary>
    private float mSeedSupplyTimer;

    /// <summary>The skill's cool time starts with the first lost HP.</summary>
    public bool HasTakenDamage { get; private set; }

    /// <summary>
    /// The centre of the box, but at the node's own depth.
    /// </summary>
    public override Vector3 HitEffectPosition => mBoxCollider?.Bounds.Center.WithZ(Node.Position.Z) ?? base.HitEffectPosition;

    protected static GameSettingProto Settings => DataManager.GameSettings;

    protected static bool IsBattleRunning => BattleManager.InstanceOrNull is { IsBattle: true };

    public override void SetupData(MonsterData data)
    {
        base.SetupData(data);
        // The object may have lived before, and old timers or a pending skill would carry over
        // into this life.
        mSeedSupplyTimer = mSkillTimer = mSkillCastRemain = 0;
        mPendingSkill = BossSkillType.None;
        HasTakenDamage = false;
    }

    /// <summary>
    /// Takes the boss away at once, without the rewards, drafts, sounds and death clip of OnDead.
    /// </summary>
    public override void RemoveMonster()
    {
        BattleActiveType = BattleActiveType.Dead;
        Node.SetActive(false);
        MonsterManager.Instance.ReturnToPool(this);
    }

    public override bool TryGetLaneBand(out float bandCenterX, out float bandHalfWidth)
    {
        bandCenterX = 0;
        bandHalfWidth = MonsterManager.NO_BAND;
        return false;
    }

    public override void Hit(RigClip entry, RigEvent e)
    {
        // The target is looked up when the event comes, not when the swing starts, so a blow whose
        // target has gone hits nothing.
        if (e.Name == ATTACK_EVENT && LiveTarget is { } target)
        {
            Strike(target, mDamage, HIT_LOOK);
        }
    }

    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (!AcceptHit(skillID))
        {
            return;
        }

        var hpBefore = mCurrentHp;
        LoseHp(damage, criticalType, isReported: IsBattleScene);
        // HP before and after are compared, so a hit that takes nothing does not start the skill's
        // cool time. Once true, the flag stays true until SetupData.
        HasTakenDamage |= mCurrentHp < hpBefore;
        // Anything below 1 HP counts as dead, and only a survivor is given the damage over time.
        if (mCurrentHp < 1)
        {
            Die(hitController);
        }
        else
        {
            ApplyDamageCC(ccInfo);
        }
    }

    public override Routine OnDead()
    {
        if (IsBattleScene)
        {
            BattleManager.Instance.UpdateKillCount();
        }

        BattleActiveType = BattleActiveType.Dead;
        SetSkeletonColor(Color.White);
        SoundManager.InstanceOrNull?.PlayUISound(EffectSoundType.BossDeadGroan, ignoreLimit: true);

        var recovery = StatusHelper.GetPartsSpecialValue(PartsSpecialType.SmartFarmHpRecoverBoss);
        if (recovery > 0 && TowerManager.InstanceOrNull is { } towers && towers.MainTower.Exists())
        {
            towers.RecoverHp(recovery);
        }

        // The fraction is cut off, so a value of 2.7 gives 2 drafts. The routine yields on each
        // popup before it opens the next.
        for (var drafts = (int)StatusHelper.GetPartsSpecialValue(PartsSpecialType.DraftAddBoss); drafts > 0; drafts--)
        {
            yield return BattleUIController.Instance.PopupCardDraft.OpenPopup();
        }

        mCCController.Clear();
        yield return WaitForAnimation(BattleActiveType.Dead, loop: false);

        SoundManager.InstanceOrNull?.PlayUISound(EffectSoundType.BossDeadExplode, ignoreLimit: true);
        // This comes last, because the object may be used again once it is in the pool, and the
        // death clip has to be over by then.
        MonsterManager.Instance.ReturnToPool(this);
    }

    /// <summary>A table value of 0 or less stands for the fallback.</summary>
    protected static float Tuned(float value, float fallback) => value > 0 ? value : fallback;

    /// <summary>Takes this frame off a running timer, and answers true in the frame in which it runs out.</summary>
    protected static bool RunsOut(ref float remain)
    {
        // A timer that is already at 0 answers false, so the end is reported once. With 0.01 left
        // and a frame of 0.016 the answer is true, and false from the next frame on.
        if (remain <= 0)
        {
            return false;
        }

        remain = Math.Max(0, remain - Time.Delta);
        return remain <= 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ControllerType = ControllerType.Boss;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without a rig there is no event to listen to, but the clip's duration is then 0 and
        // BeginSkillCast fires the skill itself.
        mSkeleton?.Event += OnSkillEvent;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsAliveOnField && IsBattleRunning)
        {
            SupplySeeds();
            UpdateSkill();
        }
    }

    protected override void OnPhysicsStep()
    {
        // The base step is held back for as long as the state is Skill, so each cast has to leave
        // that state again, as EndSkillCast does.
        if (BattleActiveType != BattleActiveType.Skill)
        {
            base.OnPhysicsStep();
        }
    }

    protected void ApplyDamageCC(List<CCInfo>? ccInfo)
    {
        // With a null list the comparison is false and the loop does not run.
        for (var i = 0; i < ccInfo?.Count; i++)
        {
            if (ccInfo[i].Type is SkillCCType.Poison or SkillCCType.Bleeding or SkillCCType.Burn or SkillCCType.Electric or SkillCCType.Cold)
            {
                mCCController.Setup(new CCInfo(ccInfo[i]));
            }
        }
    }

    /// <summary>A clip's own length; 0 when the rig lacks it.</summary>
    protected float NamedAnimationDuration(string name) => mSkeleton?.Data?.FindClip(name)?.Duration ?? 0;

    /// <summary>The seconds that a state's clip takes at the rig's present speed.</summary>
    protected float AnimationDuration(BattleActiveType type) =>
        NamedAnimationDuration(GetAnimationNameWithActiveType(type, 1)) / (mSkeleton?.TimeScale ?? 1);

    private void SupplySeeds()
    {
        if (!HasLaneField)
        {
            return;
        }

        mSeedSupplyTimer += Time.Delta;
        // A loop, so that a long frame loses no seeds: a timer that reaches 10.2 gives 2 seeds and
        // keeps 0.2.
        while (mSeedSupplyTimer >= BOSS_SEED_SUPPLY_INTERVAL)
        {
            mSeedSupplyTimer -= BOSS_SEED_SUPPLY_INTERVAL;
            TowerManager.Instance.AddSeed();
        }
    }
}
