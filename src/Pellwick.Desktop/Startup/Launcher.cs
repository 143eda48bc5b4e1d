using System.Net.Sockets;
using System.Text.RegularExpressions;
using Pellwick.Backend;
using Pellwick.Backend.Http;
using Pellwick.Desktop.Sound;
using Pellwick.Desktop.Window;

namespace Pellwick.Desktop.Startup;

/// <summary>Puts the profile, the backend, the window and the game together.</summary>
internal static partial class Launcher
{
    public const string DEFAULT_SERVER_URL = "http://127.0.0.1:7420";

    private const string PROFILE_OPTION = "--profile";

    /// <returns>The exit code: <see cref="StartupException.EXIT_CODE"/> after the server refused to start.</returns>
    public static int Play(string profileDirectory, string? serverUrl, bool isDevelopment)
    {
        FolderNamed(PROFILE_OPTION, profileDirectory);
        if (serverUrl is not null && !(Uri.TryCreate(serverUrl, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
        {
            throw new StartupException($"--server takes an address such as {DEFAULT_SERVER_URL}.");
        }

        // A folder that the game will not use is refused in the window, which then keeps no preferences or log.
        var (profile, profileRefusal) = ClaimProfile(profileDirectory);
        using var claim = profile;
        if (profile is not null)
        {
            CrashLog.Install(profile.Directory);
        }

        using var signals = new StopSignals();
        var locale = DeviceLocale.FromEnvironment();
        var host = new Host { ProfileDirectory = profile?.Directory }
            .Provide(locale)
            .Provide<Game.Shell.IDesktopSystem>(new DesktopSystem())
            .Provide(Game.Shell.StandInSwitches.FromEnvironment())
            .Provide(new DeviceInfo { Region = Region().Match(locale.Tag) is { Success: true } region ? region.Value : null })
            .Provide(new AppInfo(isDevelopment));
        using var runtime = new Runtime(host);
        new Thread(() => SpriteBundle.Preload(host.ContentDirectory)) { IsBackground = true, Name = "Art preload" }.Start();
        new Thread(Game.PellwickGame.CompileViews) { IsBackground = true, Name = "Code warm-up" }.Start();

        var backendStart = profile is null
            ? Task.FromException<BackendServer?>(profileRefusal!)
            : Task.Run(() => serverUrl is null ? StartBackend(profile.BackendDirectory, [], LogTo(runtime.Logger)) : null);
        using var window = new GameWindow();
        if (Assets.Load<Sprite>("App", "Icon") is { } icon)
        {
            window.SetIcon(icon);
        }

        var loop = new GameLoop(window, runtime);
        if (RefusalOf(backendStart) is { } refusal)
        {
            Refuse(refusal, runtime.Logger);
            Game.PellwickGame.ShowRefusedStart(refusal.Message);
            PlayUntilOver(loop, signals, runtime);
            return StartupException.EXIT_CODE;
        }

        using var backend = backendStart.Result;
        host.Provide(Game.Network.BackendSettings.FromBaseUrl(serverUrl ?? backend!.BaseUrl));
        using var sound = new SoundDevice(Mixer.Current);
        Game.PellwickGame.Boot();
        PlayUntilOver(loop, signals, runtime, sound);
        sound.IsPaused = true;
        loop.Close(isSaving: static () => NetworkManager.InstanceOrNull?.HasUnsentSaves == true);
        return 0;
    }

    /// <param name="dataDirectory">The server's folder, or null for the one in the profile.</param>
    /// <param name="urls">The addresses to listen on, separated by semicolons, or null for the default one.</param>
    public static void Serve(string profileDirectory, string? dataDirectory, string? urls)
    {
        // The server claims its folder itself, as it does inside the game, so that the two cannot both run on it.
        var profile = Path.TrimEndingDirectorySeparator(Path.GetFullPath(FolderNamed(PROFILE_OPTION, profileDirectory)));
        var directory = Path.GetFullPath(dataDirectory is null
            ? Path.Combine(profile, Profile.SERVER_FOLDER)
            : FolderNamed("--data", dataDirectory));
        var addresses = urls is null ? [DEFAULT_SERVER_URL] : ListenAddresses(urls);
        CrashLog.Install(directory);
        using var signals = new StopSignals();
        using var backend = StartBackend(directory, addresses, TellTerminal, profile, isDefault: urls is null);
        Console.WriteLine($"Serving at {string.Join(" and ", backend.Urls)}, with the data in {directory}. Ctrl+C stops it.");
        signals.Wait();
    }

    /// <param name="profile">For a server run alone, the full path of the profile folder, which the game has not prepared.</param>
    /// <param name="isDefault">The server runs alone on the default address, which the owner did not give.</param>
    private static BackendServer StartBackend(string directory, string[] urls, Action<Exception> onError, string? profile = null,
        bool isDefault = false)
    {
        try
        {
            // Whoever could write in the folder around the server's could move the server's folder away. A server run alone keeps its
            // folder in the profile unless it is told another, and the profile is the game's to keep.
            if (profile is not null && Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(directory)) == profile)
            {
                Profile.Prepare(profile);
            }

            return BackendServer.Start(new BackendOptions { DataDirectory = directory, Urls = urls, OnError = onError });
        }
        catch (FolderInUseException held)
        {
            throw Profile.InUse(held.Directory);
        }
        catch (SharedFolderException shared)
        {
            throw new StartupException(shared.Message);
        }
        catch (ListenRefusedException refused) when (isDefault)
        {
            throw new StartupException(
                $"The server cannot listen on its default address, {refused.Url}: {refused.Reason}. --urls names another address.");
        }
        catch (ListenRefusedException refused) when (urls.Length > 0)
        {
            throw new StartupException($"--urls {refused.Url}: the server cannot listen there: {refused.Reason}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException or FormatException
            or InvalidOperationException)
        {
            throw new StartupException($"The server cannot start: {error.Message}");
        }
    }

    /// <summary>
    /// The folder that an option names. An empty or blank name is refused: it would have meant no folder at all, or a new folder of spaces
    /// in the working one.
    /// </summary>
    /// <exception cref="StartupException">The name is empty or blank.</exception>
    private static string FolderNamed(string option, string directory) =>
        string.IsNullOrWhiteSpace(directory) ? throw new StartupException($"{option} takes the name of a folder.") : directory;

    /// <summary>The addresses in the list, each one that the web server can serve here, as far as can be told before it binds.</summary>
    /// <exception cref="StartupException">
    /// An address is empty, blank or one that the web server would refuse or cannot serve here. It would have passed over an empty one,
    /// taken a port of its own choosing for none at all, and listened on every network at port 80 for a port that is no number.
    /// </exception>
    private static string[] ListenAddresses(string list)
    {
        var urls = list.Split(';');
        foreach (var url in urls)
        {
            if (ListenAddress.FaultOf(url) is { } fault)
            {
                var what = string.IsNullOrWhiteSpace(url) ? "none of them empty" : $"not \"{url}\": {fault}";
                throw new StartupException($"--urls takes addresses such as {DEFAULT_SERVER_URL}, separated by semicolons, {what}.");
            }
        }

        return urls;
    }

    private static (Profile?, StartupException?) ClaimProfile(string directory)
    {
        try
        {
            return (Profile.Claim(directory), null);
        }
        catch (StartupException refusal) when (!refusal.IsShownElsewhere)
        {
            return (null, refusal);
        }
    }

    private static StartupException? RefusalOf(Task start)
    {
        try
        {
            start.GetAwaiter().GetResult();
            return null;
        }
        catch (StartupException refusal)
        {
            return refusal;
        }
    }

    /// <summary>
    /// Told at once, before the window shows it for as long as the player likes. A player who started the game from a menu has no
    /// terminal to read a refusal in, so the game's log keeps it too.
    /// </summary>
    private static void Refuse(StartupException refusal, Logger logger)
    {
        refusal.Tell();
        logger.Write(new LogEntry(LogKind.Error, refusal.Message));
    }

    private static void PlayUntilOver(GameLoop loop, StopSignals signals, Runtime runtime, SoundDevice? sound = null)
    {
        while (!loop.IsOver && !signals.IsRaised)
        {
            loop.PlayFrame();
            sound?.IsPaused = runtime.IsPaused;
        }
    }

    private static void TellTerminal(Exception error) => Console.Error.WriteLine(IsPlain(error) ? error.Message : error);

    private static Action<Exception> LogTo(Logger logger) => error => logger.Write(IsPlain(error)
        ? new LogEntry(LogKind.Error, $"[Backend] {error.Message}")
        : new LogEntry(LogKind.Exception, $"[Backend] {error.Message}", error.ToString()));

    /// <summary>A failure that the host can mend, whose message says all. The others are the code's, and keep their trace.</summary>
    private static bool IsPlain(Exception error) => error is BackupFailedException or SettingsNotAppliedException;

    [GeneratedRegex(@"(?<=[-_])[A-Z]{2}\b")]
    private static partial Regex Region();
}
