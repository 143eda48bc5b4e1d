using Pellwick.Backend;

namespace Pellwick.Harness;

/// <summary>
/// Plays at random, as nobody would, while the backend fails and the clock jumps. It notes every exception, every screen that it
/// cannot leave and every balance below zero, and goes on.
/// </summary>
public sealed class Monkey
{
    private const int STEPS_A_SITTING = 2500;
    private const int STEPS_TO_LEAVE_A_WINDOW = 900;
    private const float LONGEST_WAIT_FOR_A_BUTTON = 120;

    private static readonly string[] sWords = ["Clover", "", "0", "-7", "99999999999", "<size=900>", "{0}[#Count]", "토끼うさぎ", "PELLWICK", new('w', 300)];

    private readonly Random mRandom;
    private GameHarness mGame = null!;
    private WindowBase? mWindow;
    private int mStepsInWindow;

    private Monkey(int seed) => mRandom = new Random(seed);

    /// <summary>Each distinct finding, with how often it was met.</summary>
    public OrderedDictionary<string, int> Errors { get; } = [];

    public OrderedDictionary<string, int> Stuck { get; } = [];

    /// <summary>The kinds of window that were on top at some time.</summary>
    public SortedSet<string> Visited { get; } = [];

    private static PlayerSetup Rich => player =>
    {
        foreach (var bucket in player.ItemData.Values)
        {
            bucket.ItemCount = bucket.ItemType is ItemType.Gold or ItemType.Wood ? int.MaxValue - 1000 : 50_000;
        }
    };

    /// <summary>Shares the steps among sittings on a new, a mid-game and a late account, in turn.</summary>
    public static Monkey Run(int seed, int steps)
    {
        PlayerSetup?[] accounts = [Players.Veteran + Rich, null, Players.Veteran + Players.AtStage(195) + Players.WithFarm(50, 25) + Rich, Players.Veteran];
        var monkey = new Monkey(seed);
        for (var sitting = 0; steps > 0; sitting++, steps -= STEPS_A_SITTING)
        {
            using var game = GameHarness.Start(accounts[(seed + sitting) % accounts.Length], new HarnessOptions { Seed = seed + sitting });
            monkey.Sit(game, Math.Min(steps, STEPS_A_SITTING));
        }

        return monkey;
    }

    private static void Count(OrderedDictionary<string, int> findings, string finding) => findings[finding] = findings.GetValueOrDefault(finding) + 1;

    // Deleting the account would leave no save to load at the end.
    private static bool IsHarmless(Node node) => node.Name != "Delete" || node.GetInParent<PopupSetting>() is null;

    private void Sit(GameHarness game, int steps)
    {
        mGame = game;

        // A failing backend makes the game log errors by design. Exceptions are never meant.
        game.DivertErrors(entry =>
        {
            if (entry.Kind == LogKind.Exception)
            {
                Count(Errors, $"{entry.Message}\n{string.Join('\n', entry.StackTrace.Split('\n').Take(4))}");
            }
        });
        for (var step = 0; step < steps; step++)
        {
            Act();
            game.Step(mRandom.Next(2, 24));
            Watch();
        }

        game.Backend.Faults.Clear();
        try
        {
            game.Restart(killed: true);
        }
        catch (HarnessException failure)
        {
            Count(Errors, $"The save does not load. {failure.Message}");
        }
    }

    private void Act()
    {
        _ = mRandom.Next(1000) switch
        {
            < 760 => ClickSomething(),
            < 820 => mGame.ClickAt(AnyPoint()),
            < 880 => mGame.Press(Key.Escape),
            < 930 => mGame.Drag(AnyTarget() ?? AnyPoint(), AnyPoint(), holdSeconds: mRandom.Next(2) * 0.4f),
            < 950 => mGame.Wheel(AnyPoint(), mRandom.Next(-12, 12)),
            < 975 => mGame.Type(Pick(sWords)).Press(Key.Enter),
            < 990 => mGame.Play(mRandom.Next(1, 8)),
            < 995 => BreakBackend(),
            < 999 => mGame.PassTime(TimeSpan.FromMinutes(Pick([5, 90, 600, 1500, 11_000]))),
            _ => mGame.Reboot(killed: mRandom.Next(2) == 0),
        };
    }

    private GameHarness ClickSomething()
    {
        for (var waited = 0f; waited < LONGEST_WAIT_FOR_A_BUTTON; waited += 0.5f)
        {
            if (AnyTarget() is { } point)
            {
                return mGame.ClickAt(point);
            }

            // Some screens go on with a tap anywhere, or only with the back key.
            _ = waited % 10 == 5 ? mGame.ClickAt(AnyPoint()).Press(Key.Escape) : mGame.Play(0.5f);
        }

        return GiveUp("Nothing can be clicked.");
    }

    private GameHarness BreakBackend()
    {
        mGame.Backend.Faults.FailNext(Pick([Calls.ANY, Calls.SAVE]), Pick([Fault.Unavailable, Fault.Refused, Fault.LostAnswer]), times: mRandom.Next(1, 5));
        return mGame;
    }

    private void Watch()
    {
        var top = mGame.TopWindow;
        (mStepsInWindow, mWindow) = (top == mWindow ? mStepsInWindow + 1 : 0, top);
        Visited.Add(top?.GetType().Name ?? "");
        if (mGame.Player?.ItemData.Values.FirstOrDefault(bucket => bucket.ItemCount < 0) is { } debt)
        {
            Count(Errors, $"{debt.ItemType} fell below zero in {top?.GetType().Name}.");
            debt.ItemCount = 0;
        }

        if (mGame.Runtime.IsQuitRequested)
        {
            mGame.Reboot();
        }
        else if (mStepsInWindow > STEPS_TO_LEAVE_A_WINDOW)
        {
            GiveUp("The window never changes.");
        }
    }

    private GameHarness GiveUp(string reason)
    {
        Count(Stuck, $"{reason} {mGame.Describe()}");
        return mGame.Reboot(killed: true);
    }

    /// <summary>A point on any button, or on anything in the world, that a click would reach now.</summary>
    private Vector2? AnyTarget() => mGame.Read(() =>
    {
        Node[] nodes = [.. Scenes.FindAll<IPointerClickHandler>().OfType<Component>().Select(part => part.Node)];
        mRandom.Shuffle(nodes);
        return nodes.Where(IsHarmless).Select(ScreenSearch.PointThatClicks).FirstOrDefault(point => point is not null);
    });

    private Vector2 AnyPoint() => new(mRandom.Next(Screen.DESIGN_WIDTH), mRandom.Next(Screen.DESIGN_HEIGHT));

    private T Pick<T>(ReadOnlySpan<T> choices) => choices[mRandom.Next(choices.Length)];
}
