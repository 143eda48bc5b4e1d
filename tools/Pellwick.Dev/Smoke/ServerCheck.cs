using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Pellwick.Backend;
using Pellwick.Backend.Storage;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>A server that is killed in the middle of saving comes back with every save that it acknowledged, each one whole.</summary>
internal static class ServerCheck
{
    private const string GUEST = "smoke";
    private const int SAVES_BEFORE_THE_KILL = 50;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode LOOSE = (UnixFileMode)0b111_111_111;
    private const UnixFileMode LISTED = (UnixFileMode)0b111_101_101;
    private const UnixFileMode READABLE = (UnixFileMode)0b110_100_100;

    // Plays a file system that keeps no modes, whose every change of one fails as not implemented.
    private const string WITHOUT_MODES = """
        #include <errno.h>
        #include <sys/types.h>
        int chmod(const char *path, mode_t mode) { (void)path; (void)mode; errno = ENOSYS; return -1; }
        int fchmod(int file, mode_t mode) { (void)file; (void)mode; errno = ENOSYS; return -1; }
        int fchmodat(int folder, const char *path, mode_t mode, int flags)
        {
            (void)folder; (void)path; (void)mode; (void)flags;
            errno = ENOSYS;
            return -1;
        }
        """;

    // Plays another user who may write beside the server's folder, at the first change of a mode that the server makes: it swaps the folder
    // for a link to a file just before, or plants a file in the folder just after. A change of mode may come by path or by descriptor.
    private const string CHANGED_WHILE_CHECKED = """
        #define _GNU_SOURCE
        #include <dlfcn.h>
        #include <fcntl.h>
        #include <stdio.h>
        #include <stdlib.h>
        #include <string.h>
        #include <sys/stat.h>
        #include <unistd.h>

        static int sHasPlayed;

        int chmod(const char *path, mode_t mode)
        {
            static int (*real)(const char *, mode_t);
            const char *swapped = getenv("SWAP_FOLDER"), *target = getenv("SWAP_TARGET"), *planted = getenv("PLANT_IN");
            const char *folder = swapped ? swapped : planted;
            int isFirst = !sHasPlayed && folder && (strcmp(path, folder) == 0 || strncmp(path, "/proc/self/fd/", 14) == 0);
            char name[4096];
            if (!real)
            {
                real = (int (*)(const char *, mode_t))dlsym(RTLD_NEXT, "chmod");
            }

            sHasPlayed |= isFirst;
            if (isFirst && swapped && target)
            {
                snprintf(name, sizeof name, "%s.moved", swapped);
                rename(swapped, name);
                symlink(target, swapped);
            }

            int result = real(path, mode);
            if (isFirst && planted)
            {
                snprintf(name, sizeof name, "%s/notes.txt", planted);
                close(open(name, O_CREAT | O_WRONLY, 0644));
            }

            return result;
        }
        """;

    private const string FREE_PORT = "http://127.0.0.1:0";

    // The port that the server listens on when it is given no address.
    private const int DEFAULT_PORT = 7420;
    private const string WITHOUT_PRELOADING = "needs Linux, whose loader can put a small library before the system's";

    private static readonly TimeSpan sLongestRefusal = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan sLongestStart = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            var acknowledged = 0;
            Serve(data, async (server, player) =>
            {
                while (player.Acknowledged < SAVES_BEFORE_THE_KILL)
                {
                    await player.Save();
                }

                var inFlight = player.Save();
                server.Kill();
                await inFlight.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                acknowledged = player.Acknowledged;
            });
            Serve(data, (_, player) => player.ExpectStored(acknowledged));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Unless it is told another folder, the server keeps its own in the profile, which nobody else may then write in: they could move
    /// the server's folder out of it, and the next start would make a new server. Seen in the game's own folder, which follows
    /// XDG_DATA_HOME, and in one that --profile names, before the command or after it.
    /// </summary>
    public static void InTheProfile()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new CannotRunException("needs Linux, where the game's folder follows XDG_DATA_HOME");
        }

        var home = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            var before = Path.Combine(home.FullName, "before");
            var after = Path.Combine(home.FullName, "after");
            foreach (var (profile, start) in (ValueTuple<string, ProcessStartInfo>[])[
                (Path.Combine(home.FullName, "Pellwick"), Serving(readsErrors: false)),
                (before, Program(readsErrors: false, "--profile", before, "serve", "--urls", FREE_PORT)),
                (after, Serving(readsErrors: false, "--profile", after))])
            {
                // As a loose umask leaves a folder.
                File.SetUnixFileMode(Directory.CreateDirectory(profile).FullName, LOOSE);
                start.Environment["XDG_DATA_HOME"] = home.FullName;
                using (var server = Process.Start(start)!)
                {
                    try
                    {
                        AddressOf(server);
                    }
                    finally
                    {
                        server.Kill();
                        server.WaitForExit();
                    }
                }

                var mode = File.GetUnixFileMode(profile);
                if (mode != OWNER_ONLY || !Directory.Exists(Path.Combine(profile, "server")))
                {
                    throw new InvalidOperationException($"The profile {profile} around the server's folder is {mode}.");
                }
            }
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Where the file system keeps no modes, the server starts all the same, in a folder that it would make its user's alone elsewhere:
    /// the writes that follow say what is wrong, if anything is. A small library that the loader puts before the system's plays one.
    /// </summary>
    public static void OnFileSystemWithoutModes()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new CannotRunException(WITHOUT_PRELOADING);
        }

        var folder = WithLibrary(WITHOUT_MODES);
        try
        {
            var data = folder.CreateSubdirectory("server");
            File.SetUnixFileMode(data.FullName, LOOSE);
            var (hasStarted, exitCode, told) = ServeBriefly(data.FullName, []);
            if (!hasStarted)
            {
                throw new InvalidOperationException($"It did not start, ending with {exitCode}, having told \"{told}\".");
            }

            // A library that the loader passed over would have let the server make the folder its user's alone.
            if (File.GetUnixFileMode(data.FullName) != LOOSE)
            {
                throw new InvalidOperationException($"The library did not take the place of chmod: \"{told}\".");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Another user who may write beside a folder that the server makes its user's alone could swap it for a link to any file just before
    /// the mode changes, or plant a file in it just after: the mode of that file stays, and so does the folder's, and a loose one is refused.
    /// A small library that the loader puts before the system's plays that user, at the server's change of the folder's mode.
    /// </summary>
    public static void OnFolderChangedWhileChecked()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new CannotRunException(WITHOUT_PRELOADING);
        }

        var folder = WithLibrary(CHANGED_WHILE_CHECKED);
        try
        {
            // An empty folder that others may read is made its user's alone.
            var swapped = folder.CreateSubdirectory("swapped").FullName;
            var target = Path.Combine(folder.FullName, "someone else's");
            File.WriteAllText(target, "");
            File.SetUnixFileMode(target, READABLE);
            File.SetUnixFileMode(swapped, LISTED);
            var (_, _, told) = ServeBriefly(swapped, new() { ["SWAP_FOLDER"] = swapped, ["SWAP_TARGET"] = target });
            if (!Directory.Exists(swapped + ".moved"))
            {
                throw new InvalidOperationException($"The library did not swap the folder: \"{told}\".");
            }

            if (File.GetUnixFileMode(target) != READABLE)
            {
                throw new InvalidOperationException(
                    $"The file that the folder was swapped for is now {File.GetUnixFileMode(target)}, having told \"{told}\".");
            }

            // What it holds now is not what was looked at, so it keeps its mode: one that others may write in is refused, and one that they
            // may only read serves.
            foreach (var given in (UnixFileMode[])[LOOSE, LISTED])
            {
                var planted = folder.CreateSubdirectory($"planted-{(int)given}").FullName;
                File.SetUnixFileMode(planted, given);
                var (hasStarted, exitCode, refusal) = ServeBriefly(planted, new() { ["PLANT_IN"] = planted });
                var mode = File.GetUnixFileMode(planted);
                var isRefused = !hasStarted && exitCode == 1 && refusal.Contains("since others may change what is in it");
                if (isRefused != (given == LOOSE) || mode != given || !File.Exists(Path.Combine(planted, "notes.txt")))
                {
                    var outcome = hasStarted ? "served" : $"ended with {exitCode}";
                    throw new InvalidOperationException(
                        $"On a folder of {given} planted in, it {outcome}, leaving it {mode}, having told \"{refusal}\".");
                }
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A failure that the owner can mend takes one line of the standard error: a database that SQLite cannot open ends the start, so does
    /// an address that the server cannot listen on, named as it was given or as the default, and a typo in the settings leaves the server
    /// serving on the last good ones. None of them leaves a crash log.
    /// </summary>
    public static void TellsFailuresInALine()
    {
        var data = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            // A folder in place of the journal, which SQLite opens as it checks the database.
            var database = Path.Combine(data.FullName, "backend.db");
            BackendServer.Start(new BackendOptions { DataDirectory = data.FullName }).Dispose();
            Directory.CreateDirectory(database + "-wal");
            using (var server = Start(data.FullName, readsErrors: true))
            {
                server.WaitForExit(sLongestRefusal);
                ExpectOneLine("A start on a database that SQLite cannot open", server, exitCode: 1, database);
            }

            Directory.Delete(database + "-wal");
            var settings = Path.Combine(data.FullName, "backend.json");
            File.WriteAllText(settings, """{ "coupons": """);
            using (var server = Start(data.FullName, readsErrors: true))
            {
                // A new player's welcome gift is in the settings.
                SavingPlayer.SignIn(AddressOf(server), GUEST).GetAwaiter().GetResult().Dispose();
                ExpectOneLine("A server with a typo in its settings", server, exitCode: null, settings);
            }

            // A port that the check holds, alone and after one that the server can take, and a socket under the database.
            File.Delete(settings);
            using var held = new TcpListener(IPAddress.Loopback, 0);
            held.Start();
            var heldPort = $"http://127.0.0.1:{((IPEndPoint)held.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture)}";
            var underFile = $"http://unix:{database}/pellwick.sock";
            foreach (var (urls, failed) in (ValueTuple<string, string>[])[(heldPort, heldPort), ($"{FREE_PORT};{heldPort}", heldPort),
                (underFile, underFile)])
            {
                using var server = Process.Start(Program(readsErrors: true, "serve", "--data", data.FullName, "--urls", urls))!;
                server.WaitForExit(sLongestRefusal);
                ExpectOneLine($"A start on --urls {urls}", server, exitCode: 1, $"--urls {failed}: the server cannot listen there: ");
                if (data.EnumerateFiles().FirstOrDefault(file => OwnerOnly.IsCrashLog(file.Name)) is { } crashLog)
                {
                    throw new InvalidOperationException($"A start on --urls {urls} left the crash log {crashLog.Name}.");
                }
            }

            // The owner gave no address, so the line names the default one as such.
            using var atDefault = new TcpListener(IPAddress.Loopback, DEFAULT_PORT);
            try
            {
                atDefault.Start();
            }
            catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                // Another program holds it for the check.
            }

            using (var server = Process.Start(Program(readsErrors: true, "serve", "--data", data.FullName))!)
            {
                server.WaitForExit(sLongestRefusal);
                ExpectOneLine("A start without --urls while its default port is held", server, exitCode: 1,
                    $"cannot listen on its default address, http://127.0.0.1:{DEFAULT_PORT}: ");
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A command line that the program cannot follow ends it with one line that names the option, before it serves, plays or makes a
    /// folder: an empty or blank folder, or a list of addresses with one that is empty or malformed, or that the web server cannot serve.
    /// </summary>
    public static void RefusesBadCommandLines()
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            // Lists with an empty or malformed address, then addresses that the web server cannot read or serve here, which it would
            // refuse only once the server's folder was made, or crash on.
            string[] badUrls =
            [
                "", $"{FREE_PORT};;{FREE_PORT}", "http://127.0.0.1:abc", "http://127.0.0.1:99999",
                "http://unix:/", "https://unix:/", "ftp://unix:/", "http://unix://", $"http://unix:/tmp/{new string('s', 120)}.sock",
                "ftp://x", "https://127.0.0.1:0", $"{FREE_PORT}/game", $" {FREE_PORT}",
                .. OperatingSystem.IsWindows() ? [] : (string[])["http://pipe:/x"],
            ];

            // Each ends with the option that is refused, and its value.
            var data = Path.Combine(folder.FullName, "server");
            string[][] refused =
            [
                ["serve", "--urls", FREE_PORT, "--data", ""],
                ["serve", "--urls", FREE_PORT, "--data", "  "],
                ["serve", "--urls", FREE_PORT, "--profile", ""],
                .. badUrls.Select(urls => (string[])["serve", "--data", data, "--urls", urls]),
                ["--profile", ""],
                ["--profile", "  "],
            ];
            var failures = new List<string>();
            foreach (var options in refused)
            {
                var what = $"The command line {string.Join(' ', options.Select(option => $"'{option}'"))}";
                var start = Program(readsErrors: true, options);
                start.WorkingDirectory = folder.FullName;
                start.Environment["XDG_DATA_HOME"] = folder.FullName;
                using var program = Process.Start(start)!;
                program.WaitForExit(sLongestRefusal);
                try
                {
                    ExpectOneLine(what, program, 1, options[^2]);
                }
                catch (InvalidOperationException failure)
                {
                    failures.Add(failure.Message);
                }

                // The server's folder is in the working one, so a database, a lock, a backup or a crash log left in it is named too. The
                // folder is cleared for the next command line, which would otherwise find a server's folder already there.
                var made = folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories).ToList();
                if (made.Count > 0)
                {
                    var names = made.Select(entry => Path.GetRelativePath(folder.FullName, entry.FullName));
                    failures.Add($"{what} made {string.Join(", ", names)} in the working folder.");
                    folder.Delete(recursive: true);
                    folder.Create();
                }
            }

            if (failures.Count > 0)
            {
                throw new InvalidOperationException(string.Join('\n', failures));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Starts the program's server alone on the folder, on a free port.</summary>
    /// <param name="readsErrors">The caller reads the standard error, all of it, or a server that writes much there would stall.</param>
    public static Process Start(string data, bool readsErrors = false) => Process.Start(Serving(readsErrors, "--data", data))!;

    /// <summary>Waits until the server says where it listens.</summary>
    /// <exception cref="TimeoutException">It neither said so nor ended in time.</exception>
    public static string AddressOf(Process server)
    {
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(sLongestStart))
        {
            throw new TimeoutException("The server neither said where it listens nor ended.");
        }

        return line.Result?.Split(' ', ',').FirstOrDefault(word => word.StartsWith("http://"))
            ?? throw new InvalidOperationException("The server did not say where it listens.");
    }

    /// <summary>A folder of the check's own, with the library compiled in it.</summary>
    private static DirectoryInfo WithLibrary(string source)
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "library.c"), source);
            Compile(Path.Combine(folder.FullName, "library.c"), Path.Combine(folder.FullName, "library.so"));
            return folder;
        }
        catch
        {
            folder.Delete(recursive: true);
            throw;
        }
    }

    /// <summary>Serves on the folder with the check's library before the system's, and stops the server once it listens, if it does.</summary>
    /// <param name="settings">What the library is told, through the environment.</param>
    private static (bool HasStarted, int ExitCode, string Told) ServeBriefly(string data, Dictionary<string, string> settings)
    {
        var start = Serving(readsErrors: true, "--data", data);
        start.Environment["LD_PRELOAD"] = Path.Combine(Path.GetDirectoryName(data)!, "library.so");
        foreach (var (name, value) in settings)
        {
            start.Environment[name] = value;
        }

        using var server = Process.Start(start)!;
        var told = server.StandardError.ReadToEndAsync();
        var hasStarted = false;
        try
        {
            AddressOf(server);
            hasStarted = true;
        }
        catch (InvalidOperationException)
        {
            // It ended, or said something other than where it listens.
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }

        return (hasStarted, server.ExitCode, told.Result.Trim());
    }

    private static void Compile(string source, string library)
    {
        try
        {
            using var compiler = Process.Start(new ProcessStartInfo("cc", ["-shared", "-fPIC", "-o", library, source, "-ldl"]))!;
            compiler.WaitForExit();
            if (compiler.ExitCode == 0)
            {
                return;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No compiler at all.
        }

        throw new InvalidOperationException("No C compiler could build the library: install gcc and libc6-dev.");
    }

    private static ProcessStartInfo Serving(bool readsErrors, params string[] options) =>
        Program(readsErrors, ["serve", "--urls", FREE_PORT, .. options]);

    private static ProcessStartInfo Program(bool readsErrors, params string[] options) =>
        new("dotnet", [typeof(GameWindow).Assembly.Location, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = readsErrors,
        };

    /// <summary>
    /// Stops the server if it runs, and throws unless it had ended with the code without serving, or served on, and told one line that
    /// names this.
    /// </summary>
    /// <param name="exitCode">Null for a server that is to serve on.</param>
    private static void ExpectOneLine(string what, Process server, int? exitCode, string named)
    {
        var hasEnded = server.HasExited;
        if (!hasEnded)
        {
            server.Kill();
        }

        server.WaitForExit();
        var told = server.StandardError.ReadToEnd().TrimEnd();
        var hasServed = hasEnded && server.StandardOutput.ReadToEnd().Length > 0;
        if (hasEnded != exitCode.HasValue || (hasEnded && server.ExitCode != exitCode) || hasServed || told.Contains('\n')
            || !told.Contains(named))
        {
            throw new InvalidOperationException(
                $"{what} {(hasEnded ? $"ended with {server.ExitCode}" : "went on")}, having told \"{told}\".");
        }
    }

    private static void Serve(DirectoryInfo data, Func<Process, SavingPlayer, Task> work)
    {
        using var server = Start(data.FullName);
        try
        {
            var address = AddressOf(server);
            using var player = SavingPlayer.SignIn(address, GUEST).GetAwaiter().GetResult();
            work(server, player).GetAwaiter().GetResult();
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }
}
