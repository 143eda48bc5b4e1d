using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Storage;

/// <summary>
/// The one connection to the SQLite file. Statements are interpolated strings whose holes become parameters,
/// and may run only inside <see cref="Transact{T}"/>, which lets one call in at a time.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;
    private const int FINDINGS_SHOWN = 3;

    private readonly Lock mLock = new();
    private readonly SqliteConnection mConnection;
    private readonly Dictionary<string, SqliteCommand> mPrepared = [];
    private readonly List<Action> mAfterCommit = [];
    private readonly Backups.ReadSeams? mSeams;

    /// <exception cref="DamagedDatabaseException">The file is there, but SQLite's check finds it damaged.</exception>
    /// <exception cref="LostDatabaseException">
    /// The file is missing or holds no accounts, while a backup holds them, or cannot be read and so may.
    /// </exception>
    /// <exception cref="InaccessibleDatabaseException">SQLite failed otherwise, as on a full disk.</exception>
    /// <param name="utcNow">The present. A refusal names a backup dated at or before it where one will do.</param>
    /// <param name="seams">For tests: told of the backups and journals that the start reads, as it reads them.</param>
    public Database(string path, DateTime utcNow, Backups.ReadSeams? seams = null)
    {
        FilePath = path;
        mSeams = seams;
        Array.ForEach([path, path + "-wal", path + "-shm"], OwnerOnly.Tighten);

        // SQLite would make a missing file, and drop the journal beside one that has no pages, so this is decided before it opens.
        var isBlank = !File.Exists(path) || new FileInfo(path).Length == 0;
        if (isBlank)
        {
            RefuseBlank(path, utcNow, seams);
            if (!File.Exists(path))
            {
                OwnerOnly.CreateFile(path);
            }
        }

        mConnection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            mConnection.Open();

            // Before anything is written, so that a file that is turned away stays as it was found.
            Check(utcNow);
            if (!isBlank && Holdings.Of(mConnection) is { HasAccounts: false } holdings)
            {
                RefuseWithoutAccounts(path, holdings, utcNow, seams);
            }

            // A commit has reached the system when it returns, so it survives the death of the process.
            RunScript("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON;");
            Transact(() => RunScript(Schema.TABLES));
        }
        catch (Exception error)
        {
            // Closing would otherwise fold the journal, which may hold the last writes, into the file and delete it.
            if (mConnection.Handle is { } handle)
            {
                SQLitePCL.raw.sqlite3_db_config(handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            }

            mConnection.Dispose();
            if (error is SqliteException { SqliteErrorCode: SQLITE_CORRUPT or SQLITE_NOTADB } damage)
            {
                throw DamagedDatabaseException.Reported(path, Backups.Reason(damage), utcNow, seams);
            }

            if (error is SqliteException other)
            {
                throw new InaccessibleDatabaseException(path, other);
            }

            throw;
        }
    }

    public string FilePath { get; }

    /// <summary>Runs the work whole, or not at all when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (mLock)
        {
            Execute($"BEGIN IMMEDIATE");
            T result;
            try
            {
                result = work();
                Execute($"COMMIT");
            }
            catch
            {
                mAfterCommit.Clear();
                RollBack();
                throw;
            }

            var actions = mAfterCommit.ToArray();
            mAfterCommit.Clear();
            Array.ForEach(actions, action => action());
            return result;
        }
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    /// <summary>Runs once the current transaction is safely stored, before the next one begins.</summary>
    public void AfterCommit(Action action) => mAfterCommit.Add(action);

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString sql) => Bind(sql).ExecuteNonQuery();

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var reader = Bind(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public T? First<T>(FormattableString sql, Func<SqliteDataReader, T> read) where T : class => Query(sql, read).FirstOrDefault();

    public string? Text(FormattableString sql) => Bind(sql).ExecuteScalar() as string;

    public long? Number(FormattableString sql) => Bind(sql).ExecuteScalar() as long?;

    public int Count(FormattableString sql) => (int)(Number(sql) ?? 0);

    public bool Any(FormattableString sql) => Bind(sql).ExecuteScalar() is not null;

    /// <summary>A value that is made once for this database and never changes.</summary>
    public string Constant(string name, string firstValue) => Transact(() =>
    {
        Execute($"INSERT OR IGNORE INTO constants VALUES ({name}, {firstValue})");
        return Text($"SELECT value FROM constants WHERE name = {name}")!;
    });

    public void Dispose()
    {
        lock (mLock)
        {
            foreach (var command in mPrepared.Values)
            {
                command.Dispose();
            }

            mConnection.Dispose();
        }
    }

    /// <summary>
    /// SQLite's quick check reads every page of every table and index, so a page that was damaged in the middle of the file stops the
    /// start instead of failing the accounts whose rows it holds. It leaves out only the matching of indexes to their tables.
    /// </summary>
    private void Check(DateTime utcNow)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = $"PRAGMA quick_check({FINDINGS_SHOWN})";
        var findings = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                findings.AddRange(reader.GetString(0).Split('\n').Where(line => !line.StartsWith("***", StringComparison.Ordinal)));
            }
        }

        if (findings is not ["ok"])
        {
            throw DamagedDatabaseException.Reported(
                FilePath, string.Join("; ", findings.Take(FINDINGS_SHOWN)), utcNow, mSeams);
        }
    }

    /// <summary>A missing or empty file may have lost the writes in its journal, and it has no secret of its own.</summary>
    private static void RefuseBlank(string path, DateTime utcNow, Backups.ReadSeams? seams)
    {
        if (new FileInfo(path + "-wal") is { Exists: true, Length: > 0 })
        {
            throw DamagedDatabaseException.EmptiedBesideJournal(path, utcNow, seams);
        }

        RefuseWithoutAccounts(path, new Holdings(HasAccounts: false, Secret: null), utcNow, seams);
    }

    /// <summary>
    /// A database without accounts is a new server only when no backup says that this server held some: neither one that holds them
    /// nor, while none does, one that cannot be read, and so may. Its own server may have lost every account to withdrawals; a file that
    /// another server made has not its secret. A backups folder that cannot be trusted says neither.
    /// </summary>
    private static void RefuseWithoutAccounts(string path, Holdings holdings, DateTime utcNow, Backups.ReadSeams? seams)
    {
        var found = Backups.Find(path, seams);
        if (found.Distrust is not null)
        {
            throw LostDatabaseException.BesideUntrustedBackups(path, found);
        }

        if (found.NewestHolding(utcNow) is { } backup)
        {
            if (holdings.Secret is null || holdings.Secret != backup.Reading.Holdings!.Secret)
            {
                throw LostDatabaseException.BesideAccounts(path, found, backup, utcNow);
            }
        }
        else if (found.NewestUnreadable(utcNow) is { } unreadable)
        {
            throw LostDatabaseException.BesideUnreadable(path, unreadable);
        }
    }

    private void RollBack()
    {
        // After some failures, a full disk among them, SQLite has rolled back by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(mConnection.Handle) == 0)
        {
            Execute($"ROLLBACK");
        }
    }

    private void RunScript(string script)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Bind(FormattableString sql)
    {
        if (!mLock.IsHeldByCurrentThread)
        {
            throw new InvalidOperationException("Statements run inside a transaction.");
        }

        if (!mPrepared.TryGetValue(sql.Format, out var command))
        {
            command = mPrepared[sql.Format] = mConnection.CreateCommand();
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}").ToList();
            command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
        }

        for (var i = 0; i < sql.ArgumentCount; i++)
        {
            command.Parameters[i].Value = sql.GetArgument(i) switch
            {
                null => DBNull.Value,
                DateTime time => time.UnixMs(),
                var value => value,
            };
        }

        return command;
    }
}
