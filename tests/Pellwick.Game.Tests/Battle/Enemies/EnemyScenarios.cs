/*
 * Stages enemies for screenshots instead of measuring them: one scenario lays a monster per status
 * in a grid, the other follows the guild raid boss from arrival through charge to overdrive.
 */
using static Pellwick.Game.Tests.Battle.EnemyArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class EnemyScenarios
{
    [Scenario]
    public void Every_status_has_a_mark_that_shows_in_a_crowd()
    {
        using var arena = new RabbitArena();
        foreach (var (i, kind) in StringConstants.CC_EFFECT_NAME.Keys.Index())
        {
            // Five to a row, 3 units apart and centred on x 0, each further row 3.6 lower. The
            // integer division picks the row: i = 7 gives x = 2 * 3 - 6 = 0 and y = 5 - 3.6 = 1.4.
            var place = new Vector3((i % 5 * 3) - 6, 5 - (i / 5 * 3.6f), 0);
            Spawn(place, speed: 0, kind: 1 + (i * 2)).CC.Setup(Status(kind, 9));
        }

        SpawnBoss(new Vector3(0, 7.5f, 0));
        Spawn(new Vector3(5.5f, 7.5f, 0), speed: 0, kind: MOON_THIEF).MarkAsMoonlightCarrier(2);
        arena.Game.Shot("battle-statuses", 0.9f);
    }

    [Scenario]
    public void The_raid_boss_comes_down_charges_and_rages()
    {
        using var game = GameHarness.Start(Players.Veteran);
        TableEdits.ChangeSettings(settings => settings with { GuildRaidCoreBlockHpRate = 100 });
        game.StartBattle(BattleType.GuildRaid).Fight(() => MonsterManager.Instance.IsBossAlive, plantsSeeds: false);
        game.Shot("battle-raid-boss");
        var boss = (GuildRaidBossController)MonsterManager.Instance.CurrentBoss!;

        game.Fight(() => boss.IsCoreCharging, plantsSeeds: false).Shot("battle-raid-charge", 0.2f);
        game.Until(() => boss.IsCoreOverdrive).Shot("battle-raid-rage");
    }
}
