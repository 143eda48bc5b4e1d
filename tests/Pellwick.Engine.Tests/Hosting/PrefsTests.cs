namespace Pellwick.Engine.Tests.Hosting;

public sealed class PrefsTests : IDisposable
{
    private readonly DirectoryInfo mProfile = Directory.CreateTempSubdirectory("pellwick-prefs-");

    private string FilePath => Path.Combine(mProfile.FullName, Prefs.FILE_NAME);

    private string BackupPath => FilePath + Prefs.BACKUP_SUFFIX;

    public void Dispose() => mProfile.Delete(recursive: true);

    [Fact]
    public void Preferences_are_written_at_quit_and_a_corrupt_file_is_set_aside()
    {
        const string RUBBISH = "{ torn";
        InRun(() => Prefs.SetInt("volume", 7));
        InRun(() => Assert.Equal(7, Prefs.GetInt("volume")));

        File.WriteAllText(mProfile.GetFiles().Single(file => file.Extension != ".log").FullName, RUBBISH);
        InRun(() => Assert.False(Prefs.Has("volume")));
        Assert.Contains(mProfile.GetFiles(), file => File.ReadAllText(file.FullName) == RUBBISH);
    }

    [Fact]
    public void A_file_cut_in_half_is_read_from_its_last_good_copy_which_stays_until_the_file_is_whole_again()
    {
        InRun(() => Prefs.SetString("account", "pip"));
        InRun(() => Prefs.SetInt("volume", 7));
        var whole = File.ReadAllText(FilePath);
        File.WriteAllText(FilePath, whole[..(whole.Length / 2)]);

        InRun(() =>
        {
            Assert.Equal("pip", Prefs.GetString("account"));
            Assert.Null(Prefs.LostFile);
            Prefs.SetInt("volume", 8);
        });

        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllText(FilePath + Prefs.SET_ASIDE_SUFFIX));
        Assert.DoesNotContain("volume", File.ReadAllText(BackupPath));
        InRun(() => Assert.Equal(("pip", 8), (Prefs.GetString("account"), Prefs.GetInt("volume"))));
    }

    // The steps of a write, and the files that a crash after each leaves: the draft, the file, and its last good copy.
    [Theory]
    [InlineData("torn", "old", "older")]
    [InlineData("new", "old", "older")]
    [InlineData("new", "old", null)]
    [InlineData("new", "old", "old")]
    [InlineData("new", null, "old")]
    [InlineData(null, "new", "old")]
    public void A_write_killed_at_any_step_leaves_the_old_values_or_the_new_ones(string? draft, string? file, string? backup)
    {
        Put(FilePath + ".tmp", draft);
        Put(FilePath, file);
        Put(BackupPath, backup);

        InRun(() => Assert.Equal(file ?? backup, Prefs.GetString("state")));
        InRun(() => Assert.Equal(file ?? backup, Prefs.GetString("state")));
    }

    [Fact]
    public void When_neither_reads_the_run_starts_empty_and_says_where_the_damaged_file_went_without_losing_an_earlier_one()
    {
        InRun(() => Prefs.SetString("account", "pip"));
        InRun(() => Prefs.SetInt("volume", 7));
        File.WriteAllText(FilePath, "{ torn");
        File.WriteAllText(BackupPath, "");

        InRun(() =>
        {
            Assert.False(Prefs.Has("account"));
            Assert.Equal(FilePath + Prefs.SET_ASIDE_SUFFIX, Prefs.LostFile);
            Prefs.SetString("account", "clover");
        });
        Assert.Equal("{ torn", File.ReadAllText(FilePath + Prefs.SET_ASIDE_SUFFIX));
        Assert.True(File.Exists(BackupPath + Prefs.SET_ASIDE_SUFFIX));
        InRun(() => Assert.Null(Prefs.LostFile));

        File.WriteAllText(FilePath, "{ torn again");
        File.Delete(BackupPath);
        InRun(() => Assert.Equal($"{FilePath}.2{Prefs.SET_ASIDE_SUFFIX}", Prefs.LostFile));
        Assert.Equal("{ torn", File.ReadAllText(FilePath + Prefs.SET_ASIDE_SUFFIX));
    }

    private void Put(string path, string? state)
    {
        if (state is not null)
        {
            File.WriteAllText(path, state == "torn" ? """{ "state": "to""" : $$"""{ "state": "{{state}}" }""");
        }
    }

    private void InRun(Action act)
    {
        using var runtime = new Runtime(new Host { ProfileDirectory = mProfile.FullName });
        act();
        runtime.Quit();
    }
}
