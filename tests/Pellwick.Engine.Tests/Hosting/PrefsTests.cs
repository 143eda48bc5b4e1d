namespace Pellwick.Engine.Tests.Hosting;

public sealed class PrefsTests : IDisposable
{
    private readonly DirectoryInfo mProfile = Directory.CreateTempSubdirectory("pellwick-prefs-");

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

    private void InRun(Action act)
    {
        using var runtime = new Runtime(new Host { ProfileDirectory = mProfile.FullName });
        act();
        runtime.Quit();
    }
}
