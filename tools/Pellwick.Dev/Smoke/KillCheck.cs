using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Pellwick.Backend;
using Pellwick.Harness;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// The game, killed without warning at random moments of play, comes back with every save that its server acknowledged: each field
/// that the server held at the kill, the game holds again once it has loaded, with the same value, but for what its rules change at
/// a login (<see cref="SaveComparison"/>). The server runs here, apart from the game, so that what it holds at a kill is what it
/// acknowledged. It answers saves after a delay, as one across a network would, so that many kills land while a save is on its way.
/// The player buys, claims mail, clears stages, opens crops and upgrades (<see cref="KilledPlayerCommand"/>), and at times comes back
/// hours after a kill.
/// </summary>
internal static partial class KillCheck
{
    private const double LONGEST_PLAY_SECONDS = 20;

    // One kill in so many lands in the first seconds, while the game starts and loads.
    private const int KILLS_IN_START = 4;
    private const double START_SECONDS = 2;

    // After one kill in so many, the player comes back up to a day and more later, so that its login starts a day or a week.
    private const int KILLS_BEFORE_A_BREAK = 3;
    private const int LONGEST_BREAK_HOURS = 30;
    private const string STAGES = "stagedata";

    private static readonly TimeSpan sSaveDelay = TimeSpan.FromMilliseconds(30);

    private static readonly TimeSpan sLongestStart = TimeSpan.FromMinutes(2);

    public static void Run(int kills, int seed)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("pellwick-kills-");
        try
        {
            var clock = VirtualClock.InFile(Path.Combine(folder.FullName, "clock"), new HarnessOptions().StartTime);
            var serverErrors = new ConcurrentQueue<Exception>();
            using var server = BackendServer.Start(new BackendOptions
            {
                DataDirectory = Path.Combine(folder.FullName, "server"),
                Time = clock,
                Seed = seed,
                OnError = serverErrors.Enqueue,
            });
            using var slowSaves = server.Faults.Delay(Calls.SAVE, sSaveDelay);
            var database = Path.Combine(folder.FullName, "server", "backend.db");
            var held = Held.Nothing;
            var changedByRules = new Dictionary<string, int>();
            var (compared, fields, cutOff, played) = (0, 0, 0, TimeSpan.Zero);
            for (var start = 1; start <= kills + 1; start++)
            {
                var isLast = start > kills;
                var span = random.Next(KILLS_IN_START) == 0 ? START_SECONDS : LONGEST_PLAY_SECONDS;
                var killAt = isLast ? sLongestStart : TimeSpan.FromSeconds(random.NextDouble() * span);
                var hoursAway = start > 1 && random.Next(KILLS_BEFORE_A_BREAK) == 0 ? random.Next(1, LONGEST_BREAK_HOURS + 1) : 0;
                clock.Advance(TimeSpan.FromHours(hoursAway));
                using var player = new Player(folder.FullName, server.BaseUrl, random.Next());
                var loaded = player.WaitForLoad(killAt);
                if (loaded is not null)
                {
                    // An order that the player made before the kill may have been granted during this login, and a mail given up.
                    var complaint = held.Complaint(loaded.Uid, loaded.Fields, Held.Read(database, clock.GetUtcNow()).Records, changedByRules);
                    Expect(complaint, $"after kill {start - 1}, the game loaded a save in which");
                    Tally(held);
                }

                played += player.Kill(isLast ? TimeSpan.Zero : killAt);
                Expect(player.Complaint(), $"start {start}");
                if (isLast)
                {
                    Expect(loaded is null ? "it did not come back" : null, "after the last kill");
                    break;
                }

                var now = Held.Settled(database, clock.GetUtcNow());
                Expect(serverErrors.TryDequeue(out var error) ? error.ToString() : null, $"start {start}, the server failed");
                Expect(now.Integrity == "ok" ? null : now.Integrity, $"after kill {start}, the database is damaged");

                // A game that forgot its login would start over as a new guest, and leave its saves behind.
                Expect(now.Accounts.Count > 1 ? $"{now.Accounts.Count} accounts have saves" : null, $"kill {start}: the game started over");
                if (loaded is null)
                {
                    // Killed before its load, the game may only have done what a login does.
                    Tally(held);
                    cutOff++;
                    var complaint = held.Complaint(now.Uid ?? "", now.Fields(now.Uid ?? "") ?? [], now.Records, changedByRules);
                    Expect(complaint, $"kill {start}, before the load, left a save in which");
                }

                var moment = $"{(hoursAway > 0 ? $"back {hoursAway} h later, " : "")}{(loaded is null ? "before the load" : "in play")}";
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kill {start} after {killAt.TotalSeconds:0.0} s, {moment}: {now.Describe(held)}"));
                held = now;
            }

            // A save waits at the server for most of the time that it is on its way.
            var saving = server.Faults.CountOf(Calls.SAVE) * sSaveDelay / played;
            var rules = changedByRules.OrderByDescending(rule => rule.Value).Select(rule => $"{rule.Key} {rule.Value}");
            Console.WriteLine($"places that a login changed as the game's rules have it: {string.Join(", ", rules)}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{kills} kills, {cutOff} of them before the load, with a save on its way {saving:P0} of the time; what the server held at "
                + $"{compared} of them compared with what came back, {fields} fields in all, with no loss"));

            void Tally(Held before)
            {
                if (before.Uid is { } uid)
                {
                    (compared, fields) = (compared + 1, fields + before.Accounts[uid].Count);
                }
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        void Expect(string? complaint, string when)
        {
            if (complaint is not null)
            {
                throw new InvalidOperationException($"Seed {seed}, {when}: {complaint}");
            }
        }
    }

    /// <summary>A start of the player's process.</summary>
    private sealed class Player : IDisposable
    {
        private readonly Process mProcess;
        private readonly string mLoaded;
        private readonly ConcurrentQueue<string> mErrors = new();
        private readonly Stopwatch mClock = Stopwatch.StartNew();

        public Player(string folder, string server, int seed)
        {
            mLoaded = Path.Combine(folder, "loaded.json");
            File.Delete(mLoaded);
            string[] arguments =
            [
                typeof(KillCheck).Assembly.Location, KilledPlayerCommand.NAME, "--folder", Path.Combine(folder, "player"),
                "--server", server, "--clock", Path.Combine(folder, "clock"), "--seed", seed.ToString(CultureInfo.InvariantCulture),
                "--loaded", mLoaded,
            ];
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            mProcess = Process.Start(start)!;
            mProcess.ErrorDataReceived += (_, line) => mErrors.Enqueue(line.Data ?? "");
            mProcess.OutputDataReceived += (_, _) => { };
            mProcess.BeginErrorReadLine();
            mProcess.BeginOutputReadLine();
        }

        /// <returns>The save that the game loaded, or null if it had not loaded one by the time.</returns>
        public KilledPlayerCommand.LoadedSave? WaitForLoad(TimeSpan until)
        {
            while (!File.Exists(mLoaded) && mClock.Elapsed < until && !mProcess.HasExited)
            {
                Thread.Sleep(20);
            }

            return File.Exists(mLoaded) ? JsonSerializer.Deserialize<KilledPlayerCommand.LoadedSave>(File.ReadAllText(mLoaded)) : null;
        }

        /// <returns>How long it ran.</returns>
        public TimeSpan Kill(TimeSpan at)
        {
            while (mClock.Elapsed < at && !mProcess.HasExited)
            {
                Thread.Sleep(5);
            }

            var ran = mClock.Elapsed;
            mProcess.Kill(entireProcessTree: true);
            mProcess.WaitForExit();
            return ran;
        }

        /// <summary>Whether the game logged an error or the player died before the kill. A chore that went wrong is only told.</summary>
        public string? Complaint()
        {
            var errors = mErrors.Where(line => line.Length > 0).ToList();
            foreach (var chore in errors.Where(line => !IsError(line)))
            {
                Console.WriteLine($"  ({chore})");
            }

            return errors.FirstOrDefault(IsError)
                ?? (mProcess.ExitCode is not (137 or -1) ? $"the player ended by itself with {mProcess.ExitCode}: {string.Join('\n', errors)}" : null);

            static bool IsError(string line) => line.StartsWith($"{LogKind.Error}:") || line.StartsWith($"{LogKind.Exception}:");
        }

        public void Dispose()
        {
            if (!mProcess.HasExited)
            {
                mProcess.Kill(entireProcessTree: true);
                mProcess.WaitForExit();
            }

            mProcess.Dispose();
        }
    }

    /// <summary>What the server holds: the saved fields of each account, and what the player bought and claimed.</summary>
    private sealed partial record Held(
        string Integrity, Dictionary<string, Dictionary<string, string>> Accounts, SaveComparison.ServerRecords Records, int ClaimedMails)
    {
        public static Held Nothing { get; } = new("ok", [], new([], new HashSet<string>()), 0);

        /// <summary>The account with saves, of which there is never more than one.</summary>
        public string? Uid => Accounts.Keys.FirstOrDefault();

        /// <summary>Reads the database once it holds still, that is once whatever was on its way at the kill has landed.</summary>
        public static Held Settled(string database, DateTimeOffset time)
        {
            var (last, clock) = (Read(database, time), Stopwatch.StartNew());
            while (true)
            {
                Thread.Sleep(250);
                var now = Read(database, time);
                if (now.IsSameAs(last) || clock.Elapsed > TimeSpan.FromSeconds(10))
                {
                    return now;
                }

                last = now;
            }
        }

        public Dictionary<string, string>? Fields(string uid) => Accounts.GetValueOrDefault(uid);

        /// <param name="server">What the server holds by now, besides the saves.</param>
        /// <param name="changedByRules">Counts the places that the game's rules changed at the login.</param>
        /// <returns>Null when <paramref name="fields"/> hold every field that this held for the account, with its value.</returns>
        public string? Complaint(
            string uid, IReadOnlyDictionary<string, string> fields, SaveComparison.ServerRecords server, Dictionary<string, int> changedByRules)
        {
            if (Uid is not { } account)
            {
                return null;
            }

            if (uid != account)
            {
                return $"the account is {uid}, not {account}, so the game started over";
            }

            var lost = SaveComparison.Differences(Accounts[account], fields, server, changedByRules);
            return lost.Count == 0 ? null : string.Join('\n', lost);
        }

        public string Describe(Held before)
        {
            var fields = Uid is { } uid ? Accounts[uid] : [];
            var old = before.Uid is { } was ? before.Accounts[was] : [];
            var changed = fields.Where(field => old.GetValueOrDefault(field.Key) != field.Value).Select(field => field.Key).Order().ToList();
            var cleared = fields.TryGetValue(STAGES, out var stages) ? Cleared().Count(stages) : 0;
            return $"{cleared} stages cleared, {Records.Granted.Count} purchases, {ClaimedMails} mails claimed, {fields.Count} fields, "
                + $"{changed.Count} changed since the last kill ({string.Join(' ', changed)})";
        }

        /// <param name="time">The server's time, which says which mails have expired.</param>
        public static Held Read(string file, DateTimeOffset time)
        {
            if (!File.Exists(file))
            {
                return Nothing;
            }

            using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            connection.Open();
            var accounts = new Dictionary<string, Dictionary<string, string>>();
            using (var saved = Command(connection, "SELECT uid, name, value FROM save_fields").ExecuteReader())
            {
                while (saved.Read())
                {
                    accounts.TryAdd(saved.GetString(0), []);
                    accounts[saved.GetString(0)][saved.GetString(1)] = saved.GetString(2);
                }
            }

            var granted = Column(connection, "SELECT effects FROM orders WHERE effects IS NOT NULL")
                .Select(effects => JsonSerializer.Deserialize<SaveComparison.Order>(effects)!);
            var unlisted = Column(connection, $"SELECT id FROM mails WHERE consumed OR expires_at <= {time.ToUnixTimeMilliseconds()}");
            var claimed = int.Parse(Scalar(connection, "SELECT COUNT(*) FROM mails WHERE consumed"), CultureInfo.InvariantCulture);
            return new Held(Scalar(connection, "PRAGMA integrity_check"), accounts, new([.. granted], unlisted.ToHashSet()), claimed);
        }

        private bool IsSameAs(Held other) => Integrity == other.Integrity
            && (Records.Granted.Count, Records.UnlistedMails.Count, ClaimedMails)
                == (other.Records.Granted.Count, other.Records.UnlistedMails.Count, other.ClaimedMails)
            && Accounts.Count == other.Accounts.Count
            && Accounts.All(account => other.Accounts.TryGetValue(account.Key, out var fields)
                && fields.Count == account.Value.Count && account.Value.All(field => fields.GetValueOrDefault(field.Key) == field.Value));

        [GeneratedRegex("\"isclear\"\\s*:\\s*true")]
        private static partial Regex Cleared();

        private static SqliteCommand Command(SqliteConnection connection, string text)
        {
            var command = connection.CreateCommand();
            command.CommandText = text;
            return command;
        }

        private static List<string> Column(SqliteConnection connection, string text)
        {
            using var reader = Command(connection, text).ExecuteReader();
            var values = new List<string>();
            while (reader.Read())
            {
                values.Add(reader.GetString(0));
            }

            return values;
        }

        private static string Scalar(SqliteConnection connection, string text)
        {
            using var command = Command(connection, text);
            return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
        }
    }
}
