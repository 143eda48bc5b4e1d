/*
 * Checks how settings, the saved login and the marks of unsaved data are kept in Prefs. Some tests
 * write and read inside one Runtime. Others go through InProfile, which starts a new Runtime on
 * the same temporary directory each time, so values must survive on disk between calls. Dispose
 * deletes that directory.
 */
namespace Pellwick.Game.Tests.Player;

public sealed class PreferenceTests : IDisposable
{
    private readonly DirectoryInfo mProfile = Directory.CreateTempSubdirectory("pellwick-");

    private string KeyFile => Path.Combine(mProfile.FullName, "login.key");

    public void Dispose() => mProfile.Delete(recursive: true);

    [Fact]
    public void Fields_are_stored_as_json_under_the_type_name()
    {
        using var runtime = new Runtime();
        new OptionSaveData { SelectedLanguage = SupportedLanguage.KR }.Save();
        new GameSaveData { CachedDeviceID = "pc", PushTokenUpdateTime = PlayerWorld.Utc("2024-03-20T12:00:00.5Z") }.Save();

        // Enums are stored by number, so KR is 0, while strings and dates keep their JSON quotes.
        Assert.Equal("0", Prefs.GetString("OptionSaveData_SelectedLanguage"));
        Assert.Equal("\"pc\"", Prefs.GetString("GameSaveData_CachedDeviceID"));
        Assert.Equal("\"2024-03-20T12:00:00.5Z\"", Prefs.GetString("GameSaveData_PushTokenUpdateTime"));
        Assert.Equal(SupportedLanguage.KR, OptionSaveData.Load().SelectedLanguage);
        Assert.Equal(PlayerWorld.Utc("2024-03-20T12:00:00.5Z"), GameSaveData.Load().PushTokenUpdateTime);
    }

    [Fact]
    public void A_damaged_field_is_kept_until_there_is_a_value_to_replace_it()
    {
        using var runtime = new Runtime();
        // The first value is not JSON at all and the second is a JSON string that cannot be
        // decoded; the sound AdsCount beside them must still load as 3.
        Prefs.SetString("GameSaveData_CachedDeviceID", "unquoted");
        Prefs.SetString("GameSaveData_EncryptedLoginDataJson", "\"not base64\"");
        Prefs.SetString("GameSaveData_AdsCount", "3");

        var save = GameSaveData.Load();
        // Saving the defaults left by failed reads must not overwrite the damaged text; only a
        // real value, such as pc below, replaces it.
        save.Save();

        Assert.Equal(("", null, 3), (save.CachedDeviceID, save.LastLoginData, save.AdsCount));
        Assert.Equal("unquoted", Prefs.GetString("GameSaveData_CachedDeviceID"));
        Assert.Equal("\"not base64\"", Prefs.GetString("GameSaveData_EncryptedLoginDataJson"));
        save.CachedDeviceID = "pc";
        save.Save();
        Assert.Equal("pc", GameSaveData.Load().CachedDeviceID);
    }

    [Fact]
    public void The_login_is_readable_only_with_the_profiles_own_secret()
    {
        InProfile(() => new GameSaveData { LastLoginData = new LoginInfo { RefreshToken = "secret" } }.Save());
        InProfile(() => Assert.Equal("secret", GameSaveData.Load().LastLoginData?.RefreshToken));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        }

        // The stored login stays behind, but a Runtime started without the old key cannot get the
        // token out of it.
        File.Delete(KeyFile);
        InProfile(() => Assert.NotEqual("secret", GameSaveData.Load().LastLoginData?.RefreshToken));
    }

    [Fact]
    public void One_bad_member_does_not_lose_the_login()
    {
        Assert.Equal("kept", GameJson.Deserialize<LoginInfo>("""{"IsAutoLogin":"maybe","SessionToken":"kept"}""")!.SessionToken);
    }

    [Fact]
    public void Dirty_marks_count_on_from_the_stored_state()
    {
        InProfile(() => DirtySaveManager.MarkDirty(SaveKeys.ITEM_DATA, "", SaveKeys.ITEM_DATA));
        InProfile(() =>
        {
            DirtySaveManager.MarkDirty(SaveKeys.ITEM_DATA);
            // The first call counts itemdata twice and skips the empty key, giving version 2; the
            // next Runtime counts on from there to 3, with the key listed once.
            Assert.Equal("""{"Keys":["itemdata"],"Versions":{"itemdata":3}}""", Prefs.GetString(DirtySaveManager.PendingStatePrefsKey));
        });
    }

    private void InProfile(Action run)
    {
        using var runtime = new Runtime(new Host { ProfileDirectory = mProfile.FullName });
        run();
        // Flushed before the Runtime is disposed, so the next one on this directory sees the
        // values.
        Prefs.Flush();
    }
}
