using Pellwick.Backend;

namespace Pellwick.Harness;

/// <summary>
/// Plays at random, as nobody would, while the backend fails and the clock jumps. It notes every exception, every screen that it
/// cannot leave and every balance below zero, and goes on. A wait that the game is meant to make, such as a save retried through an
/// outage that the monkey caused, is no screen that cannot be left: the monkey notes it apart, and ends the fault behind it.
/// </summary>
public sealed class Monkey
{
    private const int STEPS_A_SITTING = 2500;
    private const int STEPS_TO_LEAVE_A_WINDOW = 900;
    private const float LONGEST_WAIT_FOR_A_BUTTON = 120;

    /// <summary>How long nothing may be clickable before the monkey asks whether the game waits for a fault of its own.</summary>
    private const float PATIENCE_WITH_A_WAIT = 20;

    private const string GUILD = "Burrowers";
    private const string SIGN_IN_POLL = "appleSignInPoll";

    /// <summary>Not real names but tests of the fields. Those that a nickname may be are made as they are needed.</summary>
    private static readonly string[] sWords = ["Clover", "", "0", "-7", "99999999999", "<size=900>", "{0}[#Count]", "토끼うさぎ", "PELLWICK", new('w', 300)];

    /// <summary>What the sign-in page tells the game's poll when the player has cancelled in the browser.</summary>
    private static readonly Fault sSignInCancelled = new(200, """{"status":"error","error":"cancelled"}""");

    private readonly Random mRandom;
    private GameHarness mGame = null!;
    private WindowBase? mWindow;
    private int mStepsInWindow;
    private int mNames;
    private bool mHasSeenTitle, mHasSeenMain;
    private Func<GameHarness, GameHarness>? mPlace;

    private Monkey(int seed) => mRandom = new Random(seed);

    /// <summary>How many things it did.</summary>
    public int Steps { get; private set; }

    /// <summary>Each distinct finding, with how often it was met.</summary>
    public OrderedDictionary<string, int> Errors { get; } = [];

    public OrderedDictionary<string, int> Stuck { get; } = [];

    /// <summary>The waits that the game is meant to make, by kind, which the monkey sat out and then ended.</summary>
    public OrderedDictionary<string, int> Waits { get; } = [];

    /// <summary>The kinds of window that were on top at some time, and the tabs that they showed then.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>The windows that the registries of the scenes that it met hand out, by kind, with the registry's name; not the overlays.</summary>
    public SortedDictionary<string, string> Registered { get; } = [];

    /// <summary>Registered windows that were never on top.</summary>
    public IEnumerable<string> NeverVisited => Registered.Where(entry => !Visited.Contains(entry.Key)).Select(entry => $"{entry.Value}/{entry.Key}");

    private static PlayerSetup Rich => player =>
    {
        foreach (var bucket in player.ItemData.Values)
        {
            bucket.ItemCount = bucket.ItemType is ItemType.Gold or ItemType.Wood ? int.MaxValue - 1000 : 50_000;
        }
    };

    /// <summary>
    /// What each sitting starts from, in turn: an account, what other accounts have done around it, and a place deep in the game that
    /// the monkey goes back to now and then, since chance alone would seldom lead it there.
    /// </summary>
    private static Sitting[] Sittings =>
    [
        new(Players.Veteran + Rich),
        new(null),
        new(Players.Veteran + Players.AtStage(195) + Players.WithFarm(50, 25) + Rich),
        new(Players.Veteran),
        new(Players.Veteran + Rich, static game => WithApplicant(game.FoundGuild(GUILD, needsApproval: true)),
            static game => game.OpenGuild().Click(Strings.GUILD_EDIT).Settle()),
        new(Players.Veteran + Rich, static game => game.FoundGuild(GUILD), static game => game.OpenGuild().Click(Strings.GUILD_TAB_RAID).Settle()),
        new(Players.Veteran + Rich, WithGuildNearby, static game => game.OpenGuild().Click(Strings.GUILD_TAB_LIST).Settle()),
        new(Players.Veteran + Rich, Place: static game => game.OpenBuilding(BuildType.Artifact)),
    ];

    /// <summary>Shares the steps among sittings on a new, a mid-game and a late account, and on guilds and draws, in turn.</summary>
    public static Monkey Run(int seed, int steps)
    {
        var sittings = Sittings;
        var monkey = new Monkey(seed);
        for (var sitting = 0; steps > 0; sitting++, steps -= STEPS_A_SITTING)
        {
            var (account, setup, place) = sittings[(seed + sitting) % sittings.Length];
            using var game = GameHarness.Start(account, new HarnessOptions { Seed = seed + sitting });
            monkey.mPlace = place;
            monkey.Sit(place?.Invoke(ToMainScreen(setup?.Invoke(game) ?? game)) ?? game, Math.Min(steps, STEPS_A_SITTING));
        }

        return monkey;
    }

    /// <summary>Plays on a game that a test has led somewhere.</summary>
    public static Monkey Play(GameHarness game, int seed, int steps)
    {
        var monkey = new Monkey(seed);
        monkey.Sit(game, steps);
        return monkey;
    }

    private static void Count(OrderedDictionary<string, int> findings, string finding) => findings[finding] = findings.GetValueOrDefault(finding) + 1;

    // Deleting the account would leave no save to load at the end.
    private static bool IsHarmless(Node node) => node.Name != "Delete" || node.GetInParent<PopupSetting>() is null;

    /// <summary>Another account has asked to join the guild that this one leads, and waits for an answer.</summary>
    private static GameHarness WithApplicant(GameHarness master)
    {
        using (var applicant = GameHarness.Start(Players.Veteran, new HarnessOptions { SharedWith = master }))
        {
            applicant.AskToJoin(GUILD);
        }

        return master.Settle();
    }

    /// <summary>Closes every window down to the main screen's own.</summary>
    private static GameHarness ToMainScreen(GameHarness game)
    {
        for (var tries = 0; tries < 8 && game.Settle().TopWindow is not MainRootPanel; tries++)
        {
            game.Back();
        }

        return game;
    }

    /// <summary>Another account leads a guild that lets players in when it has had a look at them.</summary>
    private static GameHarness WithGuildNearby(GameHarness game)
    {
        using (var master = GameHarness.Start(Players.Veteran + Rich, new HarnessOptions { SharedWith = game }))
        {
            master.FoundGuild(GUILD, needsApproval: true);
        }

        return game.Settle();
    }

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
        Visit(game.TopWindow);
        for (var step = 0; step < steps; step++, Steps++)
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
            < 975 => Write(),
            < 985 => mGame.Play(mRandom.Next(1, 8)),
            < 990 => GoBack(),
            < 995 => BreakBackend(),
            < 999 => mGame.PassTime(TimeSpan.FromMinutes(Pick([5, 90, 600, 1500, 11_000]))),
            _ => mGame.Reboot(killed: mRandom.Next(2) == 0),
        };
    }

    /// <summary>From the main screen, walks back to where the sitting started, as far as the faults and the state of the game let it.</summary>
    private GameHarness GoBack()
    {
        if (mPlace is null || !mGame.IsOnMainScreen)
        {
            return mGame;
        }

        try
        {
            return mPlace(ToMainScreen(mGame));
        }
        catch (HarnessException)
        {
            // A window in the way, or an outage, is no finding: the monkey plays on from wherever the walk ended.
            return mGame;
        }
    }

    private GameHarness ClickSomething()
    {
        var (saves, polls) = (mGame.Backend.Faults.CountOf(Calls.SAVE), mGame.Backend.Faults.CountOf(SIGN_IN_POLL));
        string? endedWait = null;
        for (var waited = 0f; waited < LONGEST_WAIT_FOR_A_BUTTON; waited += 0.5f)
        {
            if (AnyTarget() is { } point)
            {
                // A window that came up during the wait may go with this click, before any step ends with it on top.
                if (waited > 0)
                {
                    Visit(mGame.TopWindow);
                }

                return mGame.ClickAt(point);
            }

            // Once for each time that nothing can be clicked: the wait that it ends may be followed by one that cannot be left.
            if (endedWait is null && waited >= PATIENCE_WITH_A_WAIT && NamedWait(saves, polls) is { } wait)
            {
                Count(Waits, wait);
                EndFaults(wait);
                (endedWait, waited) = (wait, 0);
            }

            // Some screens go on with a tap anywhere, or only with the back key.
            _ = waited % 10 == 5 ? mGame.ClickAt(AnyPoint()).Press(Key.Escape) : mGame.Play(0.5f);
        }

        return GiveUp(endedWait is null ? "Nothing can be clicked." : $"Nothing can be clicked, even once {endedWait} was over.");
    }

    /// <summary>
    /// The wait that the game is meant to make while nothing can be clicked, given how many saves and sign-in polls the backend had
    /// met when the wait began. Null when it is none of them.
    /// </summary>
    private string? NamedWait(int saves, int polls)
    {
        // A save that input waits for, under the blocker, is retried without limit through an outage, and the backend meets every try.
        if (mGame.TopWindow is NetworkClickBlocker && mGame.Read(static () => NetworkManager.InstanceOrNull is { HasUnsentSaves: true })
            && mGame.Backend.Faults.CountOf(Calls.SAVE) > saves)
        {
            return "a save under the blocker, retried through an outage";
        }

        // The browser sign-in polls for up to 120 s, and goes on when the answer of its page was lost to an outage.
        return mGame.Backend.Faults.CountOf(SIGN_IN_POLL) > polls ? "the browser sign-in, whose page lost its answer" : null;
    }

    /// <summary>Ends the outage, and cancels the sign-in in the browser, as the player would on the page.</summary>
    private void EndFaults(string wait)
    {
        mGame.Backend.Faults.Clear();
        if (wait.StartsWith("the browser sign-in", StringComparison.Ordinal))
        {
            mGame.Backend.Faults.FailNext(SIGN_IN_POLL, sSignInCancelled);
        }
    }

    /// <summary>
    /// Types, into a field that it taps first or into whatever has the focus; now and then over all that the field holds, and half the
    /// time a name that a nickname may be.
    /// </summary>
    private GameHarness Write()
    {
        if (mRandom.Next(3) > 0 && AnyField() is { } field)
        {
            mGame.ClickAt(field);
        }

        if (mRandom.Next(2) == 0)
        {
            mGame.Press(Key.Control, Key.A);
        }

        return mGame.Type(mRandom.Next(2) == 0 ? $"Monkey{++mNames}" : Pick(sWords)).Press(Key.Enter);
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
        Visit(top);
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

    /// <summary>Notes the top window and its open tabs, and the windows that the scene registers, the first time that it is met.</summary>
    private void Visit(WindowBase? top) => mGame.Read(() =>
    {
        Visited.Add(top?.GetType().Name ?? "");
        foreach (var tab in top?.Node.GetAllInChildren<DialogBase>() ?? [])
        {
            if (tab.IsCanvasActive)
            {
                Visited.Add(tab.GetType().Name);
            }
        }

        if (top is TitleRootPanel && !mHasSeenTitle)
        {
            mHasSeenTitle = true;
            Register(WindowRegistries.Title());
        }
        else if (Scenes.ActiveName == SceneNames.MAIN && MainWindowLinker.InstanceOrNull is not null && !mHasSeenMain)
        {
            mHasSeenMain = true;
            Register([.. WindowRegistries.Global(), .. WindowRegistries.Main(), .. WindowRegistries.Battle()]);
        }

        return 0;
    });

    private void Register(IEnumerable<WindowRegistries.Entry> entries)
    {
        foreach (var entry in entries)
        {
            if (entry.Type.IsAssignableTo(typeof(WindowBase)))
            {
                Registered.TryAdd(entry.Type.Name, entry.Registry);
            }
        }
    }

    private GameHarness GiveUp(string reason)
    {
        Count(Stuck, $"{reason} At step {Steps}. {mGame.Describe()}");
        return mGame.Reboot(killed: true);
    }

    /// <summary>A point on any button, or on anything in the world, that a click would reach now.</summary>
    private Vector2? AnyTarget() => mGame.Read(() =>
    {
        Node[] nodes = [.. Scenes.FindAll<IPointerClickHandler>().OfType<Component>().Select(part => part.Node)];
        mRandom.Shuffle(nodes);
        return nodes.Where(IsHarmless).Select(ScreenSearch.PointThatClicks).FirstOrDefault(point => point is not null);
    });

    /// <summary>A point on any text field that a click would reach now. Fields take the focus on a press, not on a click.</summary>
    private Vector2? AnyField() => mGame.Read(() =>
    {
        TextField[] fields = [.. ScreenSearch.Shown<TextField>()];
        mRandom.Shuffle(fields);
        return fields.Select(field => ScreenSearch.PointThatClicks(field.Node)).FirstOrDefault(point => point is not null);
    });

    private Vector2 AnyPoint() => new(mRandom.Next(Screen.DESIGN_WIDTH), mRandom.Next(Screen.DESIGN_HEIGHT));

    private T Pick<T>(ReadOnlySpan<T> choices) => choices[mRandom.Next(choices.Length)];

    /// <param name="Setup">Makes the world around the new game, from the main screen, with other accounts where it needs them.</param>
    /// <param name="Place">Leads from the main screen to where the monkey starts, and goes back to now and then.</param>
    private sealed record Sitting(PlayerSetup? Account, Func<GameHarness, GameHarness>? Setup = null, Func<GameHarness, GameHarness>? Place = null);
}
