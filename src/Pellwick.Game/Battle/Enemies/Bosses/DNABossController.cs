/*
 * Swaps bosses instead of killing one. HitDamage takes the HP itself and, below 1 HP, plays the
 * change effect, puts this boss back in the pool and has the BattleManager bring on the next one,
 * without a call to Die. SetupData and RemoveMonster are a pair that switches the box on and off
 * around each life.
 */
namespace Pellwick.Game.Battle;

/// <summary>A floor's boss in the DNA dungeon. It does not die: at 0 HP the next floor's boss takes its place.</summary>
public sealed class DNABossController : BossController
{
    private const string CHANGE_EFFECT = "DNA_Change";
    private const float CHANGE_EFFECT_HEIGHT = 3;
    private const float SPLASH_RANGE = 3;

    public override void SetupData(MonsterData data)
    {
        BeginLife(data);
        // RemoveMonster switched the box off when the object last went to the pool.
        mBoxCollider?.Enabled = true;
        mSplashRange = SPLASH_RANGE;
    }

    /// <summary>
    /// The speed comes from the settings alone, and addValue is ignored.
    /// </summary>
    public override void InitMoveSpeed(float addValue = 0) => mMoveSpeed = Settings.DNADungeonBossMoveSpeed;

    public override void RemoveMonster()
    {
        mBoxCollider?.Enabled = false;
        mCCController.Clear();
        base.RemoveMonster();
    }

    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (!AcceptHit(skillID))
        {
            return;
        }

        // HasTakenDamage is not set on this path, so UpdateSkill goes no further than its first
        // test.
        LoseHp(damage, criticalType, isReported: true);
        if (mCurrentHp >= 1)
        {
            ApplyDamageCC(ccInfo);
            return;
        }

        EffectManager.Instance.PlayEffect(CHANGE_EFFECT, (Node.Position2D + Vector2.UnitY * CHANGE_EFFECT_HEIGHT).WithZ(0));
        RemoveMonster();
        if (BattleInfo is DNABattleInfo dungeon)
        {
            // The node's position is read after its return to the pool, so that return must leave
            // the position as it is.
            BattleManager.Instance.AdvanceDNABoss(dungeon, Node.LocalPosition);
        }
    }
}
