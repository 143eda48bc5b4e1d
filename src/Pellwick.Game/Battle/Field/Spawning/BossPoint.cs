/*
 * Remembers the boss last given to CreateMonster until DeadMonster forgets it, and makes its own
 * marker sprite transparent on creation.
 */
namespace Pellwick.Game.Battle;

/// <summary>Where a terrain's boss appears.</summary>
public sealed class BossPoint : Component
{
    public BossController? CurrentBoss { get; private set; }

    public void CreateMonster(BossController boss) => CurrentBoss = boss;

    public void DeadMonster(BossController boss) => CurrentBoss = null;

    protected override void OnCreate() => Node.Get<SpriteRenderer>()?.Color = Color.Clear;
}
