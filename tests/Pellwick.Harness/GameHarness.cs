using System.Collections.Concurrent;
using Pellwick.Backend;
using Pellwick.Game;

namespace Pellwick.Harness;

/// <summary>
/// Plays the real game, without a window, against the real backend, in a fresh profile and on a virtual clock. An error in the
/// log fails the test unless it is expected.
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    public const float FRAME = 1 / 60f;

    /// <summary>Names the language, such as ES, in which every game starts.</summary>
    public const string LANGUAGE_VARIABLE = "PELLWICK_LANGUAGE";

    private static readonly TimeSpan sLongestAnswer = TimeSpan.FromSeconds(60);

    private readonly HarnessOptions mOptions;
    private readonly DirectoryInfo mFolder;
    private readonly ErrorWatch mErrors = new();
    private readonly ConcurrentQueue<LogEntry> mLogged = new();
    private readonly BackendServer? mBackend;
    private readonly string mServerUrl;
    private readonly bool mOwnsBackend;

    private GameHarness(HarnessOptions options)
    {
        mOptions = options;
        mFolder = options.Folder is { } folder ? Directory.CreateDirectory(folder) : Directory.CreateTempSubdirectory("pellwick-");
        mOwnsBackend = options is { SharedWith: null, ServerUrl: null, ServerRefusal: null };
        Clock = options.SharedWith?.Clock ?? options.Clock ?? new VirtualClock(options.StartTime);
        Desktop = options.SharedWith?.Desktop ?? new RecordingDesktop(Path.Combine(mFolder.FullName, "user"));
        mBackend = mOwnsBackend ? BackendServer.Start(new BackendOptions
        {
            DataDirectory = Path.Combine(mFolder.FullName, "backend"),
            Time = Clock,
            Seed = options.Seed,
            OnError = error => mErrors.Note(new LogEntry(LogKind.Exception, $"[Backend] {error}")),
        }) : options.SharedWith?.mBackend;
        mServerUrl = options.SharedWith?.mServerUrl ?? options.ServerUrl ?? mBackend?.BaseUrl ?? "";
        if (mBackend is not null)
        {
            options.ConfigureBackend?.Invoke(mBackend);
        }

        Launch();
    }

    public BackendServer Backend => mBackend ?? throw new InvalidOperationException("This game plays on a server that runs elsewhere.");

    /// <summary>The wall clock of both the device and the backend. It moves with the frames.</summary>
    public VirtualClock Clock { get; }

    public RecordingDesktop Desktop { get; }

    /// <summary>Makes the device's services fail.</summary>
    public StandInSwitches Switches { get; } = new();

    public Runtime Runtime { get; private set; } = null!;
    public string ProfileDirectory => Path.Combine(mFolder.FullName, "profile");

    /// <summary>Clear it to let the clock run on while the backend holds a call, so that the call times out.</summary>
    public bool WaitsForBackend { get; set; } = true;

    /// <summary>Every line that the game has logged, in every run of it.</summary>
    public IEnumerable<LogEntry> Logged => mLogged;

    public UserData Player => Read(static () => UserManager.UserData);
    public WindowBase? TopWindow => Read(static () => WindowManager.InstanceOrNull?.Windows is [.., var top] ? top : null);
    public string? Toast => Read(static () => ToastManager.InstanceOrNull?.Message);

    /// <summary>Starts the program and leaves it on its first frame.</summary>
    public static GameHarness Boot(HarnessOptions? options = null) => new(options ?? new HarnessOptions());

    /// <summary>Starts the program and goes through to the main screen, as a new player or as one made by <see cref="Players"/>.</summary>
    public static GameHarness Start(PlayerSetup? player = null, HarnessOptions? options = null)
    {
        var game = Boot(options);
        try
        {
            game.EnterGame();
            return player is null ? game : game.Become(player);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Ends the program and starts it again on the same profile, through to the main screen.</summary>
    /// <param name="killed">No quit hook runs and no queued save is sent.</param>
    /// <param name="meanwhile">Done while the program is not running, such as damage to a file of the profile.</param>
    public GameHarness Restart(bool killed = false, Action? meanwhile = null) => Reboot(killed, meanwhile).EnterGame();

    /// <summary>The same, but left on its first frame.</summary>
    public GameHarness Reboot(bool killed = false, Action? meanwhile = null)
    {
        if (!killed)
        {
            Runtime.Quit();
            for (var i = 0; i < 240 && NetworkManager.InstanceOrNull is { HasUnsentSaves: true }; i++)
            {
                Step();
            }
        }

        Runtime.Dispose();
        meanwhile?.Invoke();
        Launch();
        return this;
    }

    /// <summary>Changes the player's state, saves all of it, and restarts, so that the game meets it as a returning player.</summary>
    public GameHarness Become(PlayerSetup player)
    {
        player(Player);
        var save = SaveHelper.Save(SaveHelper.AllKeys, block: false);
        return Until(() => !save.KeepWaiting).Restart();
    }

    /// <summary>Errors whose text holds this no longer fail the test.</summary>
    public GameHarness ExpectError(string fragment)
    {
        mErrors.Expect(fragment);
        return this;
    }

    /// <summary>Makes this game the one that the engine's and the game's statics speak of. Every other member does so too.</summary>
    public T Read<T>(Func<T> read)
    {
        Runtime.MakeCurrent();
        return read();
    }

    public GameHarness Step(int frames = 1, float frameSeconds = FRAME)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForBackend && !Http.Current.WaitForAnswers(sLongestAnswer))
            {
                throw new HarnessException("The backend does not answer.");
            }

            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            Runtime.Step(frameSeconds);
            mErrors.ThrowIfAny();
        }

        return this;
    }

    /// <summary>Plays frames for so many real seconds.</summary>
    public GameHarness Play(float seconds) => Step(Maths.CeilToInt(seconds / FRAME));

    /// <summary>Moves every clock on, the game's own too, without playing the frames between.</summary>
    public GameHarness PassTime(TimeSpan span)
    {
        Runtime.MakeCurrent();
        Clock.Advance(span);
        GameInstanceManager.ServerTime += span;
        return Step();
    }

    public GameHarness Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryUntil(condition, seconds) ? this : throw new HarnessException($"Waited {seconds} s in vain for: {what}\n{Describe()}");

    public bool TryUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !Read(condition); waited += FRAME)
        {
            if (waited >= seconds)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Plays until requests, saves, scene changes and window animations have been over for half a second.</summary>
    public GameHarness Settle()
    {
        const int CALM_FRAMES = 30;
        var (calm, top) = (0, TopWindow);
        return Until(() =>
        {
            var isBusy = Http.Current.IsAwaitingAnswers || TopWindow != top || top is NetworkClickBlocker or { IsLocked: true }
                || WindowManager.InstanceOrNull is { IsBlocked: true };
            (calm, top) = (isBusy ? 0 : calm + 1, TopWindow);
            return calm >= CALM_FRAMES;
        }, what: "the game to settle");
    }

    /// <summary>Waits until a window of the kind is on top and takes input.</summary>
    public T Window<T>(float seconds = 30) where T : WindowBase =>
        (T)Until(() => TopWindow is T { IsLocked: false }, seconds, $"{typeof(T).Name} on top").TopWindow!;

    public void Dispose()
    {
        Runtime.Dispose();
        if (mOwnsBackend)
        {
            mBackend!.Dispose();
        }

        if (mOptions.Folder is null)
        {
            mFolder.Delete(recursive: true);
        }
    }

    internal void DivertErrors(Action<LogEntry> sink) => mErrors.Sink = sink;

    private void Launch()
    {
        var host = new Host { ProfileDirectory = ProfileDirectory, Seed = mOptions.Seed, Clock = Clock }
            .Provide<IDesktopSystem>(Desktop)
            .Provide(Switches);
        if (mOptions.ServerRefusal is null)
        {
            host.Provide(Game.Network.BackendSettings.FromBaseUrl(mServerUrl));
        }

        mOptions.ConfigureHost?.Invoke(host);
        Runtime = new Runtime(host);
        Runtime.Logger.Written += mErrors.Note;
        Runtime.Logger.Written += mLogged.Enqueue;
        if ((mOptions.Language ?? RequestedLanguage) is { } language && !OptionSaveData.Load().IsInitialized)
        {
            new OptionSaveData { IsInitialized = true, SelectedLanguage = language }.Save();
        }

        if (mOptions.ServerRefusal is { } refusal)
        {
            PellwickGame.ShowRefusedStart(refusal);
        }
        else
        {
            PellwickGame.Boot();
        }

        Step();
    }
}
