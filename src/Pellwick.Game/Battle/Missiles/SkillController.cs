namespace Pellwick.Game.Battle;

/// <summary>
/// One strike of a farm skill: it hits every monster around it once, as soon as the particles of its child "delay" start. The watcher
/// on its template returns it to the pool.
/// </summary>
public sealed class SkillController : CanvasBehaviour
{
    private const string DELAY_NAME = "delay";

    private readonly List<MonsterController> mTargets = [];
    private ParticleSystem? mParticle_Attack;
    private TowerSkillData mSkillData = null!;
    private BattleControllerBase mShooter = null!;
    private int mMoveCount;
    private bool mIsShake;
    private bool mIsSound;

    /// <summary>The hit sound. Without one, the skill's own is played.</summary>
    public AudioClip? mAudioClip { get; init; }

    public void SetupData(TowerSkillData data, BattleControllerBase shooter, bool isShake, bool isSound)
    {
        (mSkillData, mShooter, mMoveCount, mIsShake, mIsSound) = (data, shooter, data.MoveCount, isShake, isSound);
        StartTask(CoHit());
    }

    public void Hit()
    {
        var skill = mSkillData;
        var damage = skill.Damage;
        var hops = mMoveCount > 0 && skill.IsLightning;
        mTargets.Clear();
        mTargets.AddRange(MonsterManager.Instance.GetTargetMonster(Node.Position, skill.SplashRange, false, 0, -1));
        foreach (var target in mTargets)
        {
            target.HitDamage(mShooter, target.ApplyCCReactions(skill, mShooter, damage), CriticalType.None, skill.CCInfo);
            if (hops)
            {
                MissileManager.Instance.CreateOrGetMoveMissile(skill, MissileManager.HOP_MISSILE_NAME, mShooter, target, mMoveCount);
            }
        }

        if (mIsSound)
        {
            SoundManager.Instance.PlaySound(mAudioClip ?? SoundManager.Clip(skill.ProtoData.SoundName));
        }

        if (mIsShake)
        {
            BattleShake.InstanceOrNull?.Shake(skill.ProtoData.Shake);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mParticle_Attack = Node.Find(DELAY_NAME)?.Get<ParticleSystem>();
    }

    private Routine CoHit()
    {
        if (mParticle_Attack is not null)
        {
            yield return Wait.Seconds(mParticle_Attack.StartDelay);
        }

        Hit();
    }
}
