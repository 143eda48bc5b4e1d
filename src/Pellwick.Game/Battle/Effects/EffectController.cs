/*
 * Deals the damage of an effect that EffectManager has taken from its pool and put in place. Setup
 * strikes within the call itself: only the target when the range is 0 or less, otherwise rabbits
 * in range for a monster or boss shooter and monsters in range for any other. SetupGroundEffect
 * starts a routine instead, which strikes once a second and hands the effect back to the pool at
 * its end.
 */
namespace Pellwick.Game.Battle;

/// <summary>An effect that deals damage: one hit or splash, or a field on the ground that ticks once a second.</summary>
public sealed class EffectController : Component
{
    /// <summary>With this many effects alive, further hits land unseen.</summary>
    public const int MAX_VISIBLE_EFFECTS = 20;

    private const float SPLASH_HEIGHT = 0.5f;
    private const float SCALE_OUTSIDE_BATTLE = 0.4f;
    private const float TICK_SECONDS = 1;
    private const float NO_LANE_BAND = -1;

    private List<Node> mEffectList = [];

    private readonly List<BattleControllerBase> mStruckDefenders = [];
    private readonly List<MonsterController> mStruckMonsters = [];

    /// <summary>Takes the place of the shooter's attack sound.</summary>
    public AudioClip? AudioClip { get; init; }

    public void Setup(BattleControllerBase? shooter, BattleControllerBase? target, DamageInfo damageInfo, List<CCInfo>? ccInfo,
        float range, bool isSound, HashSet<Node>? damagedTargets)
    {
        var center = target is null ? Node.LocalPosition : target.Node.LocalPosition + Vector3.UnitY * SPLASH_HEIGHT;
        SetScale(GameInstanceManager.Instance.IsBattleScene ? 1 : SCALE_OUTSIDE_BATTLE);
        if (EffectManager.Instance.AliveEffects.Count >= MAX_VISIBLE_EFFECTS)
        {
            // The damage below is still dealt. EffectManager adds this effect to AliveEffects only
            // after Setup, so with 20 alive it is the 21st that is hidden.
            Node.LocalScale = Vector2.Zero;
        }

        var sound = AudioClip ?? shooter?.AttackSound;
        var hitsRabbits = shooter?.ControllerType is ControllerType.Monster or ControllerType.Boss;
        if (range <= 0)
        {
            // The ccInfo of a monster or boss shooter is dropped, here as in the splash on rabbits
            // below.
            target?.HitDamage(shooter, damageInfo.Damage, damageInfo.Type, hitsRabbits ? null : Roll(ccInfo));
        }
        else if (hitsRabbits)
        {
            foreach (var rabbit in RabbitManager.Instance.GetTargetRabbit(center, range, mStruckDefenders))
            {
                if (!rabbit.IsDead)
                {
                    rabbit.HitDamage(shooter, damageInfo.Damage, damageInfo.Type);
                }
            }
        }
        else
        {
            foreach (var monster in MonsterManager.Instance.GetTargetMonster(center, range, false, 0, NO_LANE_BAND, mStruckMonsters))
            {
                // Add gives false for a monster already in the set, so hits that share a set
                // strike it once. Without a set the result is null, which is not false either, and
                // each monster found is struck.
                if (damagedTargets?.Add(monster.Node) != false)
                {
                    monster.HitDamage(shooter, damageInfo.Damage, damageInfo.Type, Roll(ccInfo));
                }
            }
        }

        if (isSound)
        {
            SoundManager.Instance.PlaySound(sound);
        }
    }

    /// <summary>
    /// The routine outlives this call, so it gets copies: what the caller later changes in info or
    /// ccInfo does not reach a field already laid.
    /// </summary>
    public void SetupGroundEffect(BattleEffectInfo info, BattleControllerBase? shooter, List<CCInfo>? ccInfo) =>
        StartTask(CoGroundEffect(new BattleEffectInfo(info), shooter, ccInfo?.ConvertAll(static cc => new CCInfo(cc))));

    protected override void OnCreate() => mEffectList = [Node, .. Node.Children];

    // The same object may next be played as a mere picture, which sets no scale of its own.
    protected override void OnDisable() => SetScale(1);

    /// <summary>One roll serves all the kinds, so a rarer one never comes without the commoner ones.</summary>
    private static List<CCInfo> Roll(List<CCInfo>? ccInfo)
    {
        List<CCInfo> won = [];
        if (ccInfo is not null)
        {
            // The roll is a whole number from 0 to 99. With entries of 30 and 10 percent, a roll
            // of 5 wins both, 20 wins only the first and 50 neither; 100 percent is sure to win
            // and 0 cannot.
            var roll = Rng.Range(0, 100);
            foreach (var cc in ccInfo)
            {
                if (cc.Percent > roll)
                {
                    won.Add(new CCInfo(cc));
                }
            }
        }
        return won;
    }

    private void SetScale(float scale)
    {
        foreach (var node in mEffectList)
        {
            node.LocalScale = new Vector2(scale);
        }
    }

    private Routine CoGroundEffect(BattleEffectInfo info, BattleControllerBase? shooter, List<CCInfo>? ccInfo)
    {
        var damage = Math.Max(info.Damage, 1);
        // A Duration of 3.5 gives 3 ticks, at 0, 1 and 2 seconds; the wait after the loop adds the
        // remaining 0.5, so the field is returned at 3.5. Below 1 there is no tick.
        var ticks = Maths.FloorToInt(info.Duration);
        for (int tick = 0; tick < ticks; tick++)
        {
            foreach (var monster in MonsterManager.Instance.GetTargetMonster(Node.Position, info.Range, false, 0, NO_LANE_BAND, mStruckMonsters))
            {
                // Only the first tick carries the ccInfo, whole and without a Roll, so a monster
                // that walks in later takes damage alone.
                monster.HitDamage(shooter, damage, CriticalType.None, tick == 0 ? ccInfo : null);
            }
            yield return Wait.Seconds(TICK_SECONDS);
        }

        if (info.Duration > ticks)
        {
            yield return Wait.Seconds(info.Duration - ticks);
        }
        EffectManager.Instance.ReturnToPool(this);
    }
}
