/*
 * Checks that preferences outlive quits, torn files and crashes. Each call of InRun is one run of
 * the program over the same profile folder, and between runs the tests damage or plant files there
 * by hand. Prefs is static and works on the current run, so it is used only inside InRun. Three
 * places matter: the file, its last good copy, and the names under which damaged files are set
 * aside.
 */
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

        // Beside the log there is just one file, because a copy appears only when a later write
        // replaces an earlier file.
        File.WriteAllText(mProfile.GetFiles().Single(file => file.Extension != ".log").FullName, RUBBISH);
        InRun(() => Assert.False(Prefs.Has("volume")));
        Assert.Contains(mProfile.GetFiles(), file => File.ReadAllText(file.FullName) == RUBBISH);
    }

    [Fact]
    public void A_file_cut_in_half_is_read_from_its_last_good_copy_which_stays_until_the_file_is_whole_again()
    {
        InRun(() => Prefs.SetString("account", "pip"));
        // This second write makes the first file the copy, so the copy knows the account but not
        // the volume.
        InRun(() => Prefs.SetInt("volume", 7));
        var whole = File.ReadAllText(FilePath);
        File.WriteAllText(FilePath, whole[..(whole.Length / 2)]);

        InRun(() =>
        {
            Assert.Equal("pip", Prefs.GetString("account"));
            // Nothing is reported as lost when the copy could be read, even though the volume set
            // after it is gone.
            Assert.Null(Prefs.LostFile);
            Prefs.SetInt("volume", 8);
        });

        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllText(FilePath + Prefs.SET_ASIDE_SUFFIX));
        // The write in the last run must not put the torn file in the place of the good copy, so
        // the copy is still the one from before the volume was set.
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
        // The draft is never read back. Where the file is missing, the copy's old value counts,
        // even beside a complete draft with the new one.
        Put(FilePath + ".tmp", draft);
        Put(FilePath, file);
        Put(BackupPath, backup);

        InRun(() => Assert.Equal(file ?? backup, Prefs.GetString("state")));
        // Asked again, because the first start may tidy up after the crash and must not lose the
        // value by doing so.
        InRun(() => Assert.Equal(file ?? backup, Prefs.GetString("state")));
    }

    [Fact]
    public void When_neither_reads_the_run_starts_empty_and_says_where_the_damaged_file_went_without_losing_an_earlier_one()
    {
        InRun(() => Prefs.SetString("account", "pip"));
        InRun(() => Prefs.SetInt("volume", 7));
        File.WriteAllText(FilePath, "{ torn");
        // An empty file is no valid document either, so the copy fails as well.
        File.WriteAllText(BackupPath, "");

        InRun(() =>
        {
            Assert.False(Prefs.Has("account"));
            Assert.Equal(FilePath + Prefs.SET_ASIDE_SUFFIX, Prefs.LostFile);
            Prefs.SetString("account", "clover");
        });
        Assert.Equal("{ torn", File.ReadAllText(FilePath + Prefs.SET_ASIDE_SUFFIX));
        Assert.True(File.Exists(BackupPath + Prefs.SET_ASIDE_SUFFIX));
        InRun(() =>
        {
            // The loss is still reported in a later run, after new values have been saved, until
            // it is expressly forgotten.
            Assert.Equal(("clover", FilePath + Prefs.SET_ASIDE_SUFFIX), (Prefs.GetString("account"), Prefs.LostFile));
            Prefs.ForgetLostFile();
        });
        InRun(() => Assert.Null(Prefs.LostFile));

        File.WriteAllText(FilePath, "{ torn again");
        File.Delete(BackupPath);
        // The plain name is taken by the earlier damage, so a number goes in before the suffix and
        // the first file keeps its content.
        InRun(() => Assert.Equal($"{FilePath}.2{Prefs.SET_ASIDE_SUFFIX}", Prefs.LostFile));
        Assert.Equal("{ torn", File.ReadAllText(FilePath + Prefs.SET_ASIDE_SUFFIX));
    }

    // What a start finds in the place of the file and of its copy: a torn file, a folder, a file that it may not read (as one left by
    // a run under another user), or nothing.
    [Theory]
    [InlineData("torn", "torn")]
    [InlineData("torn", null)]
    [InlineData("torn", "folder")]
    [InlineData("folder", "torn")]
    [InlineData("folder", "folder")]
    [InlineData("folder", null)]
    [InlineData(null, "torn")]
    [InlineData(null, "folder")]
    [InlineData("unreadable", "unreadable")]
    [InlineData("unreadable", null)]
    [InlineData("unreadable", "folder")]
    [InlineData("torn", "unreadable")]
    [InlineData("folder", "unreadable")]
    [InlineData(null, "unreadable")]
    public void A_loss_is_told_by_the_next_start_whichever_step_of_this_one_a_crash_ends(string? file, string? backup)
    {
        // With both damaged, the file is the one reported. The copy is named only where there was
        // no file.
        var damaged = (file is null ? BackupPath : FilePath) + Prefs.SET_ASIDE_SUFFIX;
        var finished = false;
        // Crashes at the first step, then the second, and so on, until a run gets through with
        // fewer steps than that. The number of steps need not be known here.
        for (var crash = 1; !finished; crash++)
        {
            // Each round needs an untouched profile, as the last one left files behind.
            foreach (var entry in mProfile.EnumerateFileSystemInfos())
            {
                (entry as DirectoryInfo)?.Delete(recursive: true);
                (entry as FileInfo)?.Delete();
            }

            using var fileLock = Damage(FilePath, file);
            using var backupLock = Damage(BackupPath, backup);
            var steps = 0;
            try
            {
                InRun(() =>
                {
                    Prefs.SetString("device", "pip");
                    // Writes once in the middle of the run and again at quit, so crashes are tried
                    // in both writes as well as in the start.
                    Prefs.Flush();
                    Prefs.SetInt("volume", 7);
                }, new PrefsProbe(_ =>
                {
                    if (++steps == crash)
                    {
                        throw new CrashException();
                    }
                }));
                finished = true;
            }
            catch (CrashException)
            {
            }

            // This run has no probe and the locks are still held, so it meets the same unreadable
            // files as the one that crashed.
            InRun(() => Assert.Equal(damaged, Prefs.LostFile));
            // The locks have to go before the damaged file's content can be read below.
            fileLock?.Dispose();
            backupLock?.Dispose();
            Assert.True((file ?? backup) == "folder" ? File.Exists(Path.Combine(damaged, "inside")) : File.ReadAllText(damaged) == "{ torn",
                $"The damage is not kept after a crash at step {crash}.");
        }

        InRun(() => Assert.Equal(("pip", 7), (Prefs.GetString("device"), Prefs.GetInt("volume"))));
    }

    [Fact]
    public void Damage_that_cannot_be_set_aside_is_not_written_over()
    {
        File.WriteAllText(FilePath, "{ torn");
        File.WriteAllText(FilePath + Prefs.SET_ASIDE_SUFFIX, "0");
        // Together with the unnumbered one, this takes a hundred names, after which no further
        // name is tried.
        for (var number = 2; number <= 100; number++)
        {
            File.WriteAllText($"{FilePath}.{number}{Prefs.SET_ASIDE_SUFFIX}", $"{number}");
        }

        InRun(() =>
        {
            // The damaged file stays where it is and is reported under its own path. Saving is
            // then given up, at the flush and at quit, so that its content survives.
            Assert.Equal(FilePath, Prefs.LostFile);
            Prefs.SetInt("volume", 7);
            Prefs.Flush();
        });
        Assert.Equal("{ torn", File.ReadAllText(FilePath));
    }

    [Fact]
    public void An_earlier_damaged_file_that_cannot_be_read_does_not_stop_a_new_one_being_set_aside()
    {
        using var earlier = Damage(FilePath + Prefs.SET_ASIDE_SUFFIX, "unreadable");
        File.WriteAllText(FilePath, "{ torn");

        InRun(() =>
        {
            Assert.Equal($"{FilePath}.2{Prefs.SET_ASIDE_SUFFIX}", Prefs.LostFile);
            Prefs.SetInt("volume", 7);
        });
        InRun(() => Assert.Equal(7, Prefs.GetInt("volume")));
    }

    /// <returns>What keeps an unreadable file shut, since the tests may run with the right to read anything.</returns>
    private static FileStream? Damage(string path, string? damage)
    {
        if (damage == "folder")
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), "");
        }
        else if (damage is not null)
        {
            File.WriteAllText(path, "{ torn");
        }

        // Opening with no sharing makes other opens fail until the caller disposes of the stream.
        return damage == "unreadable" ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null;
    }

    private void Put(string path, string? state)
    {
        if (state is not null)
        {
            // The torn form stops in the middle of a string, so it cannot be parsed. A null state
            // leaves no file at all.
            File.WriteAllText(path, state == "torn" ? """{ "state": "to""" : $$"""{ "state": "{{state}}" }""");
        }
    }

    /// <summary>
    /// Plays one run, from start to quit. If the act throws, as in a simulated crash, Quit is
    /// skipped and the runtime is only disposed of.
    /// </summary>
    private void InRun(Action act, PrefsProbe? probe = null)
    {
        var host = new Host { ProfileDirectory = mProfile.FullName };
        using var runtime = new Runtime(probe is null ? host : host.Provide(probe));
        act();
        runtime.Quit();
    }

    /// <summary>
    /// A type of its own, so that catching the crash does not swallow a failed assertion.
    /// </summary>
    private sealed class CrashException : Exception;
}
