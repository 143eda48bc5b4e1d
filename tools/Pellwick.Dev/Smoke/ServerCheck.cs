using System.Diagnostics;
using Pellwick.Backend;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>A server that is killed in the middle of saving comes back with every save that it acknowledged, each one whole.</summary>
internal static class ServerCheck
{
    private const string GUEST = "smoke";
    private const int SAVES_BEFORE_THE_KILL = 50;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode LOOSE = (UnixFileMode)0b111_111_111;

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
    /// Unless it is told another folder, the server keeps its own in the game's, which nobody else may then write in: they could move
    /// the server's folder out of it, and the next start would make a new server. Seen where the game's folder follows XDG_DATA_HOME.
    /// </summary>
    public static void InTheGameFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new CannotRunException("needs Linux, where the game's folder follows XDG_DATA_HOME");
        }

        var home = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            // As a loose umask leaves a folder.
            var game = home.CreateSubdirectory("Pellwick");
            File.SetUnixFileMode(game.FullName, LOOSE);
            var start = Serving(readsErrors: false);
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

            var mode = File.GetUnixFileMode(game.FullName);
            if (mode != OWNER_ONLY || !Directory.Exists(Path.Combine(game.FullName, "server")))
            {
                throw new InvalidOperationException($"The game's folder around the server's is {mode}.");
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
            throw new CannotRunException("needs Linux, whose loader can put a small library before the system's");
        }

        var folder = Directory.CreateTempSubdirectory("pellwick-smoke-");
        try
        {
            var (source, library) = (Path.Combine(folder.FullName, "without-modes.c"), Path.Combine(folder.FullName, "without-modes.so"));
            File.WriteAllText(source, WITHOUT_MODES);
            Compile(source, library);

            var data = folder.CreateSubdirectory("server");
            File.SetUnixFileMode(data.FullName, LOOSE);
            var start = Serving(readsErrors: true, "--data", data.FullName);
            start.Environment["LD_PRELOAD"] = library;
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

            if (!hasStarted)
            {
                throw new InvalidOperationException(
                    $"It did not start, ending with {server.ExitCode}, having told \"{told.Result.Trim()}\".");
            }

            // A library that the loader passed over would have let the server make the folder its user's alone.
            if (File.GetUnixFileMode(data.FullName) != LOOSE)
            {
                throw new InvalidOperationException($"The library did not take the place of chmod: \"{told.Result.Trim()}\".");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A failure that the owner can mend takes one line of the standard error: a database that SQLite cannot open ends the start, and a
    /// typo in the settings leaves the server serving on the last good ones.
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
        }
        finally
        {
            data.Delete(recursive: true);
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

    private static void Compile(string source, string library)
    {
        try
        {
            using var compiler = Process.Start(new ProcessStartInfo("cc", ["-shared", "-fPIC", "-o", library, source]))!;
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
        new("dotnet", [typeof(GameWindow).Assembly.Location, "serve", "--urls", "http://127.0.0.1:0", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = readsErrors,
        };

    /// <summary>
    /// Stops the server if it runs, and throws unless it had ended with the code, or served on, and told one line that names this.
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
        if (hasEnded != exitCode.HasValue || (hasEnded && server.ExitCode != exitCode) || told.Contains('\n') || !told.Contains(named))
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
