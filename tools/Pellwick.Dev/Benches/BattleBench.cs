/*
 * Runs two battles on the same stage and reports their speed. The heavy one is drawn in a small
 * window, with extra rabbits and a field kept full of monsters, and yields times, allocations,
 * collections and draw calls per frame. The second runs without drawing and compares game time
 * with real time. Game state is reached through global managers, so each battle starts its own
 * harness and disposes it before the next one begins.
 */
using System.Diagnostics;
using Pellwick.Desktop.Window;
using Pellwick.Harness;
using Raylib_cs;

namespace Pellwick.Dev.Benches;

/// <summary>A battle heavier than any stage, at triple speed; and how fast an ordinary one runs without a window.</summary>
internal sealed class BattleBench : IBench
{
    private const int STAGE = 31;
    private const int MONSTERS = 100;
    private const int MONSTER_HP = 3000;
    private const int MEASURED_FRAMES = 900;
    private const int WINDOW_WIDTH = 540;
    private const int WINDOW_HEIGHT = 960;

    /// <summary>Long enough for the farms to grow all their skills, so that pools are full and the art is rasterised.</summary>
    private const int WARM_UP_FRAMES = 2400;

    private static readonly int[] sGuests = [40001, 40002, 30003, 30004, 40006, 50002];

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        Raylib.SetWindowSize(WINDOW_WIDTH, WINDOW_HEIGHT);
        var heavy = MeasureHeavyBattle(window);
        // Puts the design size back once the heavy battle is done; the speed-up run draws nothing.
        Raylib.SetWindowSize(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        return [.. heavy, ("headless_speedup", MeasureSpeedup())];
    }

    private static (string, double)[] MeasureHeavyBattle(GameWindow window)
    {
        using var game = GameHarness.Start(Players.Veteran);
        HomeBench.ShownByTheWindowAlone(game);
        Screen.Resize(WINDOW_WIDTH, WINDOW_HEIGHT);
        // Waits for the first monster, then stops the battle's own tasks; from here on
        // KeepUpThePressure supplies the monsters.
        game.StartStage(STAGE).Until(() => !MonsterManager.Instance.IsEmpty).Battle.StopAllTasks();
        foreach (var id in sGuests)
        {
            // The assignment inside the argument enters the rabbit in the player's data before
            // CreateOrGetRabbit runs.
            RabbitManager.Instance.CreateOrGetRabbit(
                game.Player.RabbitData[id] = new RabbitData(id, 0) { Upgrade = 10 }, RabbitManager.NO_INDEX);
        }

        // Up to six kinds keep their own speed but share one HP, so the load does not hang on the
        // stage's balance.
        MonsterData[] kinds =
            [.. DataManager.StageMonsters.Values.Take(6).Select(row => new MonsterData(1, MONSTER_HP, row.MonsterMoveSpeed, 1, row))];
        var (logic, frames) = (new double[MEASURED_FRAMES], new double[MEASURED_FRAMES]);
        var (bytes, drawCalls, fullCollections) = (0L, 0, 0);
        Time.Scale = 3;
        // Frames -2400 to -1 do the same work but record nothing; frames 0 to 899 double as
        // indexes into the arrays.
        for (var frame = -WARM_UP_FRAMES; frame < MEASURED_FRAMES; frame++)
        {
            // What the benches before this one, and the start of the run, left for the collector is not this battle's.
            if (frame == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            // Must stay above the readings on the next line, or the cost of spawning and refilling
            // would count as the game's.
            KeepUpThePressure(kinds);
            // The timestamp is read last, so that taking the other two readings is not timed.
            var (collections, allocated, start) = (GC.CollectionCount(2), GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Runtime.Step(GameHarness.FRAME);
            // Splits the frame: logic ends here, while the frame time runs on through drawing and
            // presenting from the same start.
            var stepped = Stopwatch.GetElapsedTime(start);
            var list = RenderSystem.Current.Draw();
            window.Present(list);
            if (frame >= 0)
            {
                (logic[frame], frames[frame]) = (stepped.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // Covers the step, the drawing and the presenting, but only what this thread
                // allocates.
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                fullCollections += GC.CollectionCount(2) - collections;
                // Keeps the worst frame, where the bytes are averaged.
                drawCalls = Math.Max(drawCalls, list.Batches.Length);
            }
        }

        return
        [
            ("battle_logic_p99_ms", Slowest(logic)),
            ("battle_alloc_bytes_per_frame", bytes / (double)MEASURED_FRAMES),
            ("battle_full_collections", fullCollections),
            ("battle_draw_calls", drawCalls),
            ("battle_frame_p99_ms", Slowest(frames)),
        ];

        // Of 900 times it takes index 891 in rising order, which leaves the eight slowest out.
        static double Slowest(double[] times) => times.Order().ElementAt(times.Length * 99 / 100);
    }

    /// <summary>Replaces the fallen monsters, and keeps the farms standing and firing.</summary>
    private static void KeepUpThePressure(MonsterData[] kinds)
    {
        var field = TowerManager.Instance;
        while (MonsterManager.Instance.AliveMonsterCount() < MONSTERS)
        {
            var (kind, x) = (Rng.Pick(kinds), field.GetMonsterSpawnX(Rng.Range(0, 6)));
            MonsterManager.Instance.CreateOrGetMonster(0, kind, kind.ResourcesName, new Vector3(x, Rng.Range(0f, 16f), 0));
        }

        // A farm is topped up below six seeds' worth of shots: at 10 shots a seed, 59 is refilled
        // and 60 is not. The seed is added before the click.
        foreach (var farm in field.Towers.Where(farm => farm.Ammo < 6 * TowerManager.ShotsPerSeed))
        {
            field.AddSeed();
            field.OnFarmClicked(farm);
        }

        // Heals only below half: 49 of 100 is healed, 50 is not.
        if (field.MainTower is { } main && main.CurrentHp < main.MaxHp / 2)
        {
            field.RecoverHp(1);
            RabbitManager.Instance.RecoverHp(1);
        }
    }

    private static double MeasureSpeedup()
    {
        using var game = GameHarness.Start(Players.Veteran);
        // The parts run from left to right, so the stage has started and its game time is read
        // before the watch begins.
        var (start, watch) = (game.StartStage(STAGE).Read(() => Time.Now), Stopwatch.StartNew());
        game.Fight();
        // Game seconds per real second: a battle of 120 game seconds that takes 4 real ones gives
        // 30.
        return (Time.Now - start) / watch.Elapsed.TotalSeconds;
    }
}
