using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// The program, killed without warning at random moments of play, always starts again on the same account, with every save that its
/// server took before the kill.
/// </summary>
internal static partial class KillCheck
{
    private const string STAGES = "stagedata";

    private static readonly Vector2 sMiddle = new(Screen.DESIGN_WIDTH / 2, Screen.DESIGN_HEIGHT / 2);

    // The way from the title into a battle, for a new player and an old one alike; the rest of the time it taps anywhere.
    private static readonly Vector2[] sWayIn = [sMiddle, new(635, 58), new(500, 555), new(360, 205), new(360, 205)];
    private static readonly Vector2 sNicknameField = new(360, 549);

    public static void Run(string frameFile, int kills, int seed)
    {
        var random = new Random(seed);
        var screen = new VirtualScreen(frameFile, () => Thread.Sleep(50));
        var profile = Directory.CreateTempSubdirectory("pellwick-kills-");
        try
        {
            var before = Store.Empty;
            for (var kill = 1; kill <= kills; kill++)
            {
                var playing = TimeSpan.FromSeconds(0.5 + random.NextDouble() * 14);
                using (var game = ProgramCheck.Start(profile.FullName))
                {
                    try
                    {
                        screen.TakeWindow();
                        Play(screen, random, playing);
                        if (game.HasExited && game.ExitCode != 0)
                        {
                            throw new InvalidOperationException($"Seed {seed}, start {kill} ended with {game.ExitCode}: {game.StandardError.ReadToEnd()}");
                        }
                    }
                    finally
                    {
                        game.Kill(entireProcessTree: true);
                        game.WaitForExit();
                    }
                }

                var errors = ProgramCheck.ErrorsIn(profile, lastRun: true);
                if (errors.Count > 0)
                {
                    throw new InvalidOperationException($"Seed {seed}, start {kill} logged: {string.Join('\n', errors)}");
                }

                var after = Store.Read(profile);
                if (after.Complaint(before) is { } complaint)
                {
                    throw new InvalidOperationException($"Seed {seed}, after kill {kill}, {playing.TotalSeconds:0.0} s into play: {complaint}");
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"kill {kill} after {playing.TotalSeconds:0.0} s: {after.Fields.Count} accounts, {after.Fields.Sum(account => account.Value.Count)} saved fields, {after.ClearedStages} stages cleared"));
                before = after;
            }
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    private static void Play(VirtualScreen screen, Random random, TimeSpan playing)
    {
        var clock = Stopwatch.StartNew();
        var step = 0;
        while (clock.Elapsed < playing)
        {
            if (random.Next(3) == 0)
            {
                screen.Click(new Vector2(random.Next(Screen.DESIGN_WIDTH), random.Next(Screen.DESIGN_HEIGHT)));
            }
            else if (sWayIn[step++ % sWayIn.Length] is var point && point == sWayIn[2])
            {
                screen.Click(sNicknameField);
                screen.Type("Pip");
                screen.Click(point);
            }
            else
            {
                screen.Click(point);
            }

            Thread.Sleep(random.Next(50, 400));
        }
    }

    /// <summary>What the profile's server holds: its accounts, and the names of the saved fields of each.</summary>
    private sealed partial record Store(string Integrity, Dictionary<string, HashSet<string>> Fields, int ClearedStages)
    {
        public static Store Empty { get; } = new("ok", [], 0);

        public static Store Read(DirectoryInfo profile)
        {
            var file = Path.Combine(profile.FullName, "backend", "backend.db");
            if (!File.Exists(file))
            {
                return Empty;
            }

            using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            connection.Open();
            var integrity = Scalar(connection, "PRAGMA integrity_check");
            var fields = new Dictionary<string, HashSet<string>>();
            using (var accounts = Command(connection, "SELECT uid FROM accounts").ExecuteReader())
            {
                while (accounts.Read())
                {
                    fields[accounts.GetString(0)] = [];
                }
            }

            var cleared = 0;
            using (var saved = Command(connection, "SELECT uid, name, value FROM save_fields").ExecuteReader())
            {
                while (saved.Read())
                {
                    fields[saved.GetString(0)].Add(saved.GetString(1));
                    cleared += saved.GetString(1) == STAGES ? Cleared().Count(saved.GetString(2)) : 0;
                }
            }

            return new Store(integrity, fields, cleared);
        }

        /// <returns>Null when this store keeps all that the one before held, on one account that the game went on with.</returns>
        public string? Complaint(Store before)
        {
            if (Integrity != "ok")
            {
                return $"the database is damaged: {Integrity}";
            }

            foreach (var (account, names) in before.Fields)
            {
                if (!Fields.TryGetValue(account, out var now) || !names.IsSubsetOf(now))
                {
                    return $"account {account} lost saved fields";
                }
            }

            if (ClearedStages < before.ClearedStages)
            {
                return $"the cleared stages went back from {before.ClearedStages} to {ClearedStages}";
            }

            // A game that forgot its login would start over as a new guest, and leave its saves behind.
            var withSaves = Fields.Count(account => account.Value.Count > 0);
            return withSaves > 1 ? $"{withSaves} accounts have saves, so the game started over at least once" : null;
        }

        [GeneratedRegex("\"isclear\"\\s*:\\s*true")]
        private static partial Regex Cleared();

        private static SqliteCommand Command(SqliteConnection connection, string text)
        {
            var command = connection.CreateCommand();
            command.CommandText = text;
            return command;
        }

        private static string Scalar(SqliteConnection connection, string text)
        {
            using var command = Command(connection, text);
            return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
        }
    }
}
