namespace Pellwick.Game.Battle;

/// <summary>
/// A beam of fixed length that lies still for its skill's duration, and hits each monster in it at once and then at a steady rate.
/// Its picture is the child that is named like the beam.
/// </summary>
public sealed class LaserController : Component, IContactHandler
{
    private const float LENGTH_SCALE = 7;
    private const float HALF_PART_LENGTH = 2;

    /// <summary>The monsters in the beam, each with the seconds until its next hit.</summary>
    private readonly OrderedDictionary<MonsterController, float> mHitDictionary = [];
    private readonly List<MonsterController> mPass = [];
    private Node? mTransform_Child;
    private TowerSkillData? mSkillData;
    private BattleControllerBase mShooter = null!;
    private DamageInfo mDamageInfo = null!;
    private string mHitEffect = "";
    private float mDuration;
    private float mSpalshRange;
    private int mCurve;

    /// <summary>The hit sound.</summary>
    public AudioClip? mAudioClip { get; init; }

    /// <summary>Lays the beam from where it stands towards the target.</summary>
    public void SetupData(TowerSkillData skillData, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo)
    {
        mHitDictionary.Clear();
        (mSkillData, mShooter, mDamageInfo) = (skillData, shooter, damageInfo);
        mDuration = skillData.Duration;
        mCurve = skillData.CurveCount;
        mSpalshRange = skillData.SplashRange;
        mHitEffect = skillData.SplashEffectName;

        mTransform_Child ??= Node.Find(Node.Name);
        Node.PointUpAlong(target.Node.Position2D - Node.Position2D);
        Node.LocalScale = Node.LocalScale.WithY(LENGTH_SCALE);
        Node.Position2D += Node.Up * (HALF_PART_LENGTH * LENGTH_SCALE * (mTransform_Child?.LocalScale.Y ?? 1));
    }

    public void OnContactBegin(BoxCollider other)
    {
        if (other.AsMonster() is { } monster)
        {
            mHitDictionary.TryAdd(monster, 0);
        }
    }

    public void OnContactEnd(BoxCollider other)
    {
        if (other.AsMonster() is { } monster)
        {
            mHitDictionary.Remove(monster);
        }
    }

    protected override void OnFrame()
    {
        if (mSkillData is not { } skill || Time.Scale <= 0)
        {
            return;
        }

        mDuration -= Time.Delta;
        if (mDuration <= 0)
        {
            LaserManager.Instance.ReturnToPool(this);
            return;
        }

        // A hit can take other monsters out of the beam, so the pass walks a copy.
        mPass.Clear();
        foreach (var (monster, _) in mHitDictionary)
        {
            if (CanBeHit(monster))
            {
                mPass.Add(monster);
            }
        }

        for (var i = 0; i < mPass.Count && CanBeHit(mPass[i]) && mHitDictionary.TryGetValue(mPass[i], out var wait); i++)
        {
            wait -= Time.Delta;
            mHitDictionary[mPass[i]] = wait > 0 ? wait : DataManager.GameSettings.LaserAtkDelay;
            if (wait <= 0)
            {
                Strike(skill, mPass[i], isSound: i == 0);
            }
        }
    }

    private static bool CanBeHit(MonsterController monster) => !monster.IsDead && monster.Node.ActiveSelf;

    private void Strike(TowerSkillData skill, MonsterController monster, bool isSound)
    {
        var hit = mDamageInfo.AfterReactions(monster, skill, mShooter);
        if (mSpalshRange > 0)
        {
            EffectManager.Instance.PlayEffect(mHitEffect, mShooter, monster, hit, skill.CCInfo, mSpalshRange, isSound, null);
        }
        else
        {
            if (isSound)
            {
                SoundManager.Instance.PlaySound(mAudioClip);
            }

            monster.HitDamage(mShooter, hit.Damage, hit.Type, skill.CCInfo);
        }

        if (mCurve > 0)
        {
            MissileManager.Instance.CreateOrGetMoveMissile(skill, MissileManager.HOP_MISSILE_NAME, mShooter, monster, mCurve - 1);
            mCurve = 0;
        }
    }
}
