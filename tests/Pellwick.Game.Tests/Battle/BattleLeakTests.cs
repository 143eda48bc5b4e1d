/*
 * Plays the same stage over and over in one game and checks that nothing carries over or piles up.
 * Warm-up battles let pools and caches fill, then a baseline of scene nodes and managed heap is
 * taken and compared with the figures after the measured battles. Each battle also adds a
 * description of its opening field to a set, which must end with a single entry. The battles share
 * one harness, so each must be left before the next starts.
 */
namespace Pellwick.Game.Tests.Battle;

// The heap belongs to the whole process, so nothing else may run meanwhile.
[Collection(nameof(BattleLeakTests)), CollectionDefinition(nameof(BattleLeakTests), DisableParallelization = true)]
public sealed class BattleLeakTests
{
    private const int STAGE = 30;
    private const int WARM_UP_BATTLES = 15;
    private const int BATTLES = 50;

    [Fact]
    public void Every_battle_starts_clean_and_fifty_in_a_row_grow_nothing()
    {
        using var game = GameHarness.Start(Players.Veteran);
        GameInstanceManager.Instance.GameSave.PlayTimeSpeed = 3;
        var openings = new HashSet<string>();
        var (warmNodes, warmHeap) = (0, 0L);
        // Runs from -15 to 49: fifteen warm-up battles, then fifty measured ones. The baseline is
        // taken on reaching 0, before that battle starts.
        for (var battle = -WARM_UP_BATTLES; battle < BATTLES; battle++)
        {
            if (battle == 0)
            {
                (warmNodes, warmHeap) = Measure();
            }

            // Read once the first monster is on the field, so that the openings are compared at
            // the same moment of the battle.
            openings.Add(game.StartStage(STAGE).Until(() => !MonsterManager.Instance.IsEmpty).Read(DescribeField));
            // Waits for a picked draft card before losing, so there is state from the battle that
            // could leak into the next opening.
            game.Fight(until: () => game.Battle.PickedDrafts.Count > 0).Lose().LeaveBattle();
        }

        var (nodes, heap) = Measure();
        // The warm-up openings are in the set too, so the very first battle must open exactly like
        // the last.
        Assert.Single(openings);

        // A pool may still grow a little, to the peak of an unusually busy battle.
        Assert.InRange(nodes, 0, warmNodes * 1.15);
        Assert.InRange(heap, 0, warmHeap * 1.1);
    }

    private static string DescribeField()
    {
        var (battle, field) = (BattleManager.Instance, TowerManager.Instance);
        // Farms are sorted by lane so that a different list order alone cannot change the text.
        // Rabbits keep their manager's order, so a change there does count as a difference.
        IEnumerable<BattleControllerBase> units = [.. field.Towers.OrderBy(farm => farm.LaneIndex), .. RabbitManager.Instance.Rabbits];
        return $"kills {battle.KillCount}, cards {battle.PickedDrafts.Count}, ammo {field.GetSeedStockAmmo()}, "
            + $"monsters {MonsterManager.Instance.AliveMonsterCount()}, "
            + string.Join(' ', units.Select(unit => $"{unit.CurrentHp}/{unit.MaxHp}"));
    }

    /// <summary>
    /// The forced collection leaves out garbage that is merely waiting, so heap growth means
    /// objects that are still referenced.
    /// </summary>
    private static (int Nodes, long Heap) Measure() => (Scenes.Roots.Sum(Count), GC.GetTotalMemory(forceFullCollection: true));

    private static int Count(Node node) => 1 + node.Children.Sum(Count);
}
