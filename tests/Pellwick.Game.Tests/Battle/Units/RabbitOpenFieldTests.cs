/*
 * Tests chasing, fright and long fights in an arena opened for the artifact battle. The tests work
 * with plain positions and distances, since a rabbit here is not tied to a lane slot. The last
 * test runs through the rabbits of the attacking kind and clears the arena before each.
 */
using static Pellwick.Game.Tests.Battle.RabbitArena;

namespace Pellwick.Game.Tests.Battle;

/// <summary>In the artifact dungeon there are no lanes, and navigation agents carry the rabbits.</summary>
public sealed class RabbitOpenFieldTests : IDisposable
{
    private const int BOXER = 20006;
    private const int TOP_LEVEL = 30;

    private readonly RabbitArena mArena = new(isOpenField: true);

    private GameHarness Game => mArena.Game;

    public void Dispose() => mArena.Dispose();

    [Fact]
    public void A_pushing_rabbit_runs_after_a_monster_that_does_not_come_back()
    {
        var boxer = mArena.Field(BOXER, TOP_LEVEL);
        var prey = Dummy(boxer, y: 6);

        var chase = boxer.StartTask(boxer.CoWaitPush(prey))!;

        Game.Until(() => chase.IsFinished, 1);
        // The prey began 6 units away, so a gap of 2 at most shows that the boxer ran after it.
        Assert.InRange(Vector3.Distance(boxer.Node.Position, prey.Node.Position), 0.5f, 2);
    }

    [Fact]
    public void A_frightened_rabbit_goes_back_to_where_it_stood()
    {
        var knight = mArena.Field(KNIGHT);
        var origin = knight.Node.LocalPosition;

        knight.Fear(null, 1);

        // The rabbit must first back off by more than 0.7 and then reach the exact point it left,
        // since the comparison allows no tolerance.
        Game.Until(() => knight.Node.LocalPosition.Y < origin.Y - 0.7f, 1).Until(() => knight.Node.LocalPosition == origin, 3);
    }

    [Fact]
    public void Every_rabbit_with_all_its_skills_keeps_fighting_until_a_scattered_pack_is_dead()
    {
        foreach (var row in DataManager.Rabbits.Values.Where(row => row.RabbitAttackType == RabbitAttackType.Attack))
        {
            mArena.Clear();
            var rabbit = mArena.Field(row.ID, TOP_LEVEL);
            for (var i = 0; i < 4; i++)
            {
                // The four stand at x -4, 4, -4, 4 and y 0, 2, 4, 6, so the rabbit has to cross
                // from side to side. Six times its own damage keeps the effort alike for weak and
                // strong rabbits.
                Dummy(rabbit, x: i % 2 * 8 - 4, y: i * 2, hp: rabbit.Damage * 6);
            }

            // TryUntil reports a timeout as false, so the message, built after the wait, can name
            // the rabbit and the state it is stuck in.
            Assert.True(Game.TryUntil(() => MonsterManager.Instance.IsEmpty, 90), $"{row.ID} is stuck in {rabbit.BattleActiveType} at {rabbit.Node.Position}");
        }
    }
}
