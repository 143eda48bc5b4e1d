using System.Diagnostics;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>A server that is killed in the middle of saving comes back with every save that it acknowledged, each one whole.</summary>
internal static class ServerCheck
{
    private const string GUEST = "smoke";
    private const int SAVES_BEFORE_THE_KILL = 50;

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

    /// <summary>Starts the program's server alone on the folder, on a free port.</summary>
    /// <param name="readsErrors">The caller reads the standard error, all of it, or a server that writes much there would stall.</param>
    public static Process Start(string data, bool readsErrors = false)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "serve", "--urls", "http://127.0.0.1:0", "--data", data];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = readsErrors };
        return Process.Start(start)!;
    }

    /// <summary>Waits until the server says where it listens.</summary>
    public static string AddressOf(Process server) =>
        server.StandardOutput.ReadLine()?.Split(' ', ',').FirstOrDefault(word => word.StartsWith("http://"))
            ?? throw new InvalidOperationException("The server did not say where it listens.");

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
