using Microsoft.Extensions.Time.Testing;
using Pellwick.Backend.Storage;

namespace Pellwick.Backend.Tests.Storage;

public sealed class DatabaseCheckTests : IDisposable
{
    private const int PAGE = 4096;

    private readonly FakeTimeProvider mTime = new(new DateTimeOffset(2025, 12, 31, 10, 0, 0, TimeSpan.Zero));
    private readonly List<string> mFolders = [];

    public void Dispose() => mFolders.ForEach(folder => Directory.Delete(folder, recursive: true));

    // Pages in the middle, which a plain open never reads, and the header, which it does.
    [Theory]
    [InlineData(0.4, 6)]
    [InlineData(0.0, 1)]
    public void A_damaged_database_stops_the_start_and_names_its_file_and_backup(double from, int pages)
    {
        var data = NewFolder();
        Fill(data, 60);
        var database = Path.Combine(data, "backend.db");
        Damage(database, from, pages);
        var before = File.ReadAllBytes(database);

        var refusal = Assert.Throws<DamagedDatabaseException>(() => Start(data));

        Assert.Equal(database, refusal.DatabasePath);
        Assert.Contains(database, refusal.Message);
        Assert.Contains(Backups.List(database).Single(), refusal.Message);
        Assert.Equal(before, File.ReadAllBytes(database));
    }

    // A server that was killed leaves its last writes in the journal beside the file, and a restored backup has no journal yet.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_database_is_left_as_it_was_found(bool hasJournal)
    {
        var data = NewFolder();
        Fill(data, 60);
        var database = Path.Combine(data, "backend.db");
        var found = NewFolder();
        var copy = Path.Combine(found, "backend.db");
        if (hasJournal)
        {
            using var server = Start(data);
            server.WriteSaveField(server.CreateGuest("late"), "itemdata", Save("late"));
            File.Copy(database, copy);
            File.Copy(database + "-wal", copy + "-wal");
        }
        else
        {
            File.Copy(Backups.List(database).Single(), copy);
        }

        Damage(copy, 0.4, 6);
        var files = Directory.GetFiles(found).ToDictionary(path => path, File.ReadAllBytes);

        Assert.Throws<DamagedDatabaseException>(() => Start(found));

        Assert.All(files, file => Assert.Equal(file.Value, File.Exists(file.Key) ? File.ReadAllBytes(file.Key) : null));
    }

    [Fact]
    public void A_sound_start_leaves_a_backup_that_restores_with_the_data()
    {
        var data = NewFolder();
        var uids = Fill(data, 20);
        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();

        var newest = Backups.List(Path.Combine(data, "backend.db"));
        Assert.Equal(["backend-20251231-100000.db", "backend-20251231-110000.db"], newest.Select(Path.GetFileName));
        var restored = NewFolder();
        File.Copy(newest[^1], Path.Combine(restored, "backend.db"));
        using var server = Start(restored);
        Assert.All(uids, uid => Assert.Equal(Save(uid), server.ReadSaveField(uid, "itemdata")));
    }

    [Fact]
    public void Only_the_newest_backups_are_kept()
    {
        var data = NewFolder();
        for (var day = 1; day <= Backups.KEPT + 2; day++)
        {
            mTime.SetUtcNow(new DateTimeOffset(2026, 1, day, 8, 30, 0, TimeSpan.Zero));
            Start(data).Dispose();
        }

        Assert.Equal(
            Enumerable.Range(3, Backups.KEPT).Select(day => $"backend-202601{day:00}-083000.db"),
            Backups.List(Path.Combine(data, "backend.db")).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(Backups.Folder(Path.Combine(data, "backend.db")), "*.tmp*"));
    }

    /// <summary>Overwrites whole pages with noise, from this fraction of the file on.</summary>
    private static void Damage(string database, double from, int pages)
    {
        var garbage = new byte[pages * PAGE];
        new Random(3).NextBytes(garbage);
        using var file = new FileStream(database, FileMode.Open, FileAccess.Write);
        file.Position = (long)(file.Length / PAGE * from) * PAGE;
        file.Write(garbage);
    }

    private static string Save(string uid) => $$"""{"10016":{"count":{{uid.Length}}},"owner":"{{uid}}","padding":"{{new string('p', 3000)}}"}""";

    private string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-backups-").FullName;
        mFolders.Add(folder);
        return folder;
    }

    private BackendServer Start(string data) => BackendServer.Start(new BackendOptions
    {
        DataDirectory = data,
        ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Fixtures"),
        Time = mTime,
        OnError = error => Assert.Fail(error.ToString()),
    });

    /// <summary>A database made by the server, with this many accounts that each have a save.</summary>
    private List<string> Fill(string data, int accounts)
    {
        using var server = Start(data);
        var uids = Enumerable.Range(0, accounts).Select(i => server.CreateGuest($"guest-{i}")).ToList();
        uids.ForEach(uid => server.WriteSaveField(uid, "itemdata", Save(uid)));
        return uids;
    }
}
