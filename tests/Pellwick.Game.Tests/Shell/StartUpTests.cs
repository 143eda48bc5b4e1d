/*
 * Drives whole starts of the game through a GameHarness and checks both what the player sees and
 * what survives in the profile folder and on the backend. A test usually boots or starts a game,
 * disturbs one thing (a file, a backend call, the configuration, the clock), starts again and
 * waits with Until for the screen that should follow. Reboot hands control back while the start is
 * still under way, whereas Restart is followed directly by checks on the signed-in player. The
 * meanwhile callbacks damage the profile between two runs. Expected values such as the uid have to
 * be read before the disturbance, since the managers afterwards describe the new run.
 */
using Pellwick.Backend;
using Pellwick.Game.Tests.Store;

namespace Pellwick.Game.Tests.Shell;

public sealed class StartUpTests
{
    // Profile folders of 84 characters: one whose name breaks at its hyphens, and one that no line can hold whole.
    private const string PROFILE = "/home/clover/.local/share/pellwick/profiles/saturday-evenings-with-the-cousins-in-27";
    private const string UNBROKEN_PROFILE = "/home/clover/.local/share/pellwick/profiles/saturday_evenings_with_the_cousins_in_27";

    /// <summary>
    /// Walks the path of a new player in one run, so each step relies on the state the previous one
    /// left.
    /// </summary>
    [Scenario]
    public void A_first_start_leads_through_consent_and_the_story_to_a_nickname()
    {
        using var game = GameHarness.Boot();
        game.Window<SplashRootPanel>();
        game.Shot("shell-splash", afterSeconds: 0.45f);
        Assert.True(game.Shows("v1.0.0"));

        game.Until(() => game.CanClick("Consent")).Play(1.4f).Shot("shell-title");
        // Reading the privacy page must not count as agreeing to it, so AgreementShown is checked
        // between this click and the one on Consent.
        game.Click("Privacy");
        Assert.EndsWith("pages/privacy.html", game.Desktop.Opened.Single().LocalPath);
        Assert.False(GameInstanceManager.Instance.GameSave.AgreementShown);

        game.Click("Consent").Window<PopupStory>();
        game.Back().Play(7).Shot("shell-story-1").Play(8).Shot("shell-story-2");
        game.Until(() => game.Shows("98%")).Shot("shell-loading");

        game.Window<PopupChangeNickname>();
        // The first nickname cannot be dodged: neither Back nor a click in the corner may close
        // the popup, and it offers no Close button. GiveNickname below would find no popup if one
        // of them had worked.
        game.Settle().Back().ClickAt(new Vector2(10, 10)).Settle().Shot("shell-first-nickname");
        Assert.False(game.CanClick("Close"));
        game.GiveNickname("Clover");

        Assert.Equal("Clover", UserManager.Instance.Nickname);
        // Choosing the first nickname does not use up the player's change of nickname.
        Assert.False(game.Player.NicknameChangeUsed);
        Assert.Equal(["all", $"lang_{GameHarness.StartLanguage}"], ((DesktopPush)PlatformServices.Push).Topics);
    }

    // The start makes a loose profile its player's alone only while it holds nothing but these, so a file missing from the list would
    // leave such a profile refused.
    [Fact]
    public void What_the_game_writes_in_its_profile_is_known_as_its_own()
    {
        using var game = GameHarness.Start(StorePlay.Shopper);
        // The purchase and the achievement report below run first, so that whatever files they
        // leave behind are in the folder when it is listed.
        game.Click("PayReward").Settle().Click("PopupPayReward/Store").Settle()
            .Click("Shelves/Tab3").Click("GemSlot_01/PurchaseButton").ConfirmPurchase().Settle();
        PlayGamesAchievements.ReportStageClear(12);
        game.Restart(killed: true).Settle();

        var names = Directory.GetFileSystemEntries(game.ProfileDirectory).Select(Path.GetFileName).ToList();
        // Assert.All passes on an empty list, so this line proves first that the listing looked at
        // a profile in use. The listing covers the top level only, folders included.
        Assert.Contains(Prefs.FILE_NAME, names);
        Assert.All(names, name => Assert.True(ProfileFiles.IsOwn(name!), name));
    }

    [Fact]
    public void A_second_start_returns_to_the_same_account_without_a_click()
    {
        using var game = GameHarness.Start(Players.AtStage(2) + Players.With(ItemType.Gold, 777));
        var uid = UserManager.Instance.UID;
        // Counted before the reboot, so that the check below measures the second start alone.
        var logins = game.Backend.Faults.CountOf("customAuth");

        game.Reboot().Until(() => game.IsOnMainScreen);

        Assert.Equal(uid, UserManager.Instance.UID);
        Assert.Equal(777, EventRewardHelper.Count(ItemType.Gold));

        // The warm-up and one sign-in: leaving the title must not start its sequence again.
        Assert.Equal(logins + 2, game.Backend.Faults.CountOf("customAuth"));
        Assert.NotEqual(PlatformServices.Device.UniqueId, PlatformBase.GetOrCreateGuestUuid());
        // Two starts have run on this profile, yet the launch event may stand in its log only
        // once.
        Assert.Single(
            File.ReadLines(Path.Combine(game.ProfileDirectory, DesktopAnalytics.FILE_NAME)), line => line.EndsWith(Funnel.APP_LAUNCH));
    }

    [Fact]
    public void A_played_profile_whose_preferences_are_cut_in_half_comes_back_on_the_same_account()
    {
        using var game = GameHarness.Start(Players.AtStage(3) + Players.With(ItemType.Gold, 777));
        var uid = UserManager.Instance.UID;
        var preferences = Path.Combine(game.ProfileDirectory, Prefs.FILE_NAME);
        var whole = File.ReadAllText(preferences);

        // Only the preferences are torn, to the first half of their text; the backup beside them
        // stays whole, and the account has to come back from it.
        game.Reboot(meanwhile: () => File.WriteAllText(preferences, whole[..(whole.Length / 2)])).Until(() => game.IsOnMainScreen);

        Assert.Equal(uid, UserManager.Instance.UID);
        Assert.Equal(777, EventRewardHelper.Count(ItemType.Gold));
        // Nothing was lost in the end, so the title has no news to tell, but the torn file is
        // still kept under its set-aside name.
        Assert.Null(game.Read(() => TitleRootPanel.LostSignInFile));
        Assert.True(File.Exists(preferences + Prefs.SET_ASIDE_SUFFIX));
    }

    [Scenario]
    public void Preferences_lost_with_their_copy_are_reported_on_the_title_and_a_linked_account_is_reached_again()
    {
        using var game = GameHarness.Start();
        var uid = UserManager.Instance.UID;
        // Linking ties this uid to a Google account on the backend, which is the only way back to
        // it once the profile has forgotten the guest.
        game.OpenMenu(MainMenuType.Setting).Settle().Click("LinkAccount").Click("Google").Click("NewAccount")
            .Until(() => game.Shows(Strings.LINK_ACCOUNT_SUCCESS)).Click("Confirm").Settle();
        var preferences = Path.Combine(game.ProfileDirectory, Prefs.FILE_NAME);
        var damaged = preferences + Prefs.SET_ASIDE_SUFFIX;

        // Both sources are spoiled, the file by a cut in the middle of its JSON and the copy by
        // being emptied, so the start has nothing to restore the sign-in from.
        game.Reboot(meanwhile: () =>
        {
            File.WriteAllText(preferences, "{ \"GameSaveData_Encr");
            File.WriteAllText(preferences + Prefs.BACKUP_SUFFIX, "");
        });
        game.Until(() => game.CanClick("Consent")).Play(1.4f).Shot("shell-lost-sign-in");
        Assert.True(game.Shows(Strings.PREFS_LOST_TITLE) && game.Shows(damaged));
        // Setting the file aside must keep its content to the letter, so that the player still
        // holds whatever was left in it.
        Assert.Equal("{ \"GameSaveData_Encr", File.ReadAllText(damaged));

        // A start that ends before the player has gone on tells them again; going on as a new guest ends the news.
        game.Reboot(killed: true).Until(() => game.CanClick("Consent"));
        Assert.True(game.Shows(damaged));
        game.EnterGame();
        // Entering the game made a new guest, so the old account is out of reach until the link is
        // used.
        Assert.NotEqual(uid, UserManager.Instance.UID);
        Assert.Null(game.Restart().Read(() => TitleRootPanel.LostSignInFile));

        // What the message advises.
        game.ExpectError("linkSocialAccount").OpenMenu(MainMenuType.Setting).Settle().Click("LinkAccount").Click("Google")
            .Click("Account1").Until(() => game.Shows(Strings.LINK_ACCOUNT_RECOVER_CONFIRM)).Click("Yes");
        // Waits until the guest's main screen has gone, because EnterGame could otherwise take
        // that screen for the recovered account's.
        game.Until(() => !game.IsOnMainScreen).EnterGame();
        Assert.Equal(uid, UserManager.Instance.UID);
    }

    /// <summary>
    /// Runs once with an orderly end of the first start and once with a kill, as the news must not
    /// depend on anything saved on the way out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preferences_lost_with_their_copy_are_still_reported_after_a_start_that_ends_before_the_title(bool killed)
    {
        using var game = GameHarness.Start();
        var preferences = Path.Combine(game.ProfileDirectory, Prefs.FILE_NAME);
        game.Reboot(meanwhile: () =>
        {
            File.WriteAllText(preferences, "{ torn");
            File.WriteAllText(preferences + Prefs.BACKUP_SUFFIX, "");
        });
        // Proves that the start is cut off early enough: the title, where the news would be shown,
        // has not been reached yet.
        Assert.Equal(SceneNames.MANAGER, game.Read(() => Scenes.ActiveName));

        // Nothing is damaged before this second start, so its message can only come from what the
        // first one left on the disk.
        game.Reboot(killed).Until(() => game.CanClick("Consent"));
        Assert.True(game.Shows(preferences + Prefs.SET_ASIDE_SUFFIX));
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_is_set_aside_and_the_run_keeps_what_it_changes()
    {
        using var game = GameHarness.Start(Players.AtStage(2));
        var uid = UserManager.Instance.UID;
        var preferences = Path.Combine(game.ProfileDirectory, Prefs.FILE_NAME);
        // A precondition: without the copy the account could not come back once the preferences
        // are deleted.
        Assert.True(File.Exists(preferences + Prefs.BACKUP_SUFFIX));

        game.Restart(meanwhile: () =>
        {
            File.Delete(preferences);
            // The inner folder makes the obstacle a folder with content, which a plain
            // non-recursive delete would refuse, and it shows at the end that the whole folder was
            // moved aside.
            Directory.CreateDirectory(Path.Combine(preferences, "inside"));
        });
        Assert.Equal(uid, UserManager.Instance.UID);
        // Read runs the code inside the game and has to return something, hence the zero. The
        // option is changed and saved in the run that met the folder, to prove that this run can
        // write its preferences again.
        game.Read(static () =>
        {
            GameInstanceManager.Instance.OptionSave.Shake = false;
            GameInstanceManager.Instance.SavePlayerPrefs();
            return 0;
        });

        // The kill leaves no orderly shutdown to save anything, so the option can only come from
        // the explicit save above.
        game.Restart(killed: true);
        Assert.Equal(uid, UserManager.Instance.UID);
        Assert.False(game.Read(static () => GameInstanceManager.Instance.OptionSave.Shake));
        Assert.True(Directory.Exists(Path.Combine(preferences + Prefs.SET_ASIDE_SUFFIX, "inside")));
    }

    [Fact]
    public void News_of_lost_preferences_written_by_an_earlier_version_is_still_told()
    {
        const string DAMAGED = "/home/pip/preferences.json.corrupt";
        using var game = GameHarness.Start();
        game.Read(static () =>
        {
            // Plants the news by hand as a bare path in the preferences. Flush puts it on the disk
            // before the reboot, and the path need not exist, since it is only told and never
            // opened here.
            Prefs.SetString(TitleRootPanel.PREF_LOST_SIGN_IN, DAMAGED);
            Prefs.Flush();
            return 0;
        });

        Assert.Equal(DAMAGED, game.Reboot().Read(static () => TitleRootPanel.LostSignInFile));
        // Going on into the game ends the news, so the start after that finds none.
        Assert.Null(game.EnterGame().Restart().Read(static () => TitleRootPanel.LostSignInFile));
    }

    /// <summary>
    /// Records a copy of the profile at each change of the preferences that the probe reports
    /// during one start, then begins a new start from each copy, as if the game had been killed at
    /// that moment.
    /// </summary>
    [Fact]
    public void Preferences_lost_with_their_copy_are_reported_after_a_kill_at_any_step_of_the_start()
    {
        var snapshots = new List<DirectoryInfo>();
        // Stays false during the harness's own first start, whose writes belong to a sound profile
        // and would give snapshots without any damage.
        var isWatching = false;
        using var game = GameHarness.Start(options: new HarnessOptions
        {
            ConfigureHost = host => host.Provide(new PrefsProbe(changed =>
            {
                if (isWatching)
                {
                    // Copies at once, inside the callback, because the next write would already
                    // change what a kill at this moment leaves behind.
                    snapshots.Add(CopyFolder(Path.GetDirectoryName(changed)!));
                }
            })),
        });
        var preferences = Path.Combine(game.ProfileDirectory, Prefs.FILE_NAME);
        var damaged = preferences + Prefs.SET_ASIDE_SUFFIX;

        try
        {
            isWatching = true;
            game.Reboot(meanwhile: () =>
            {
                File.WriteAllText(preferences, "{ torn");
                File.WriteAllText(preferences + Prefs.BACKUP_SUFFIX, "");
            });
            game.Until(() => game.CanClick("Consent"));
            // Has to be off before the loop below: its reboots change preferences too, and a
            // snapshot added while the list is being enumerated would make the enumeration throw.
            isWatching = false;
            // Without a snapshot the loop would check nothing and the test would pass.
            Assert.NotEmpty(snapshots);

            // Whatever the disk held when the start died, the next one tells the player where the damaged file went.
            foreach (var (snapshot, step) in snapshots.Select((snapshot, step) => (snapshot, step + 1)))
            {
                // The swap happens after the previous run has been killed. Directory.Move needs a
                // destination that does not exist, so the old profile is deleted first.
                game.Reboot(killed: true, meanwhile: () =>
                {
                    Directory.Delete(game.ProfileDirectory, recursive: true);
                    Directory.Move(snapshot.FullName, game.ProfileDirectory);
                });
                game.Until(() => game.CanClick("Consent"));
                Assert.True(game.Shows(damaged), $"No news after a kill at step {step} of {snapshots.Count}.");
                Assert.Equal("{ torn", File.ReadAllText(damaged));
            }
        }
        finally
        {
            // Snapshots that were tried have been moved into the profile's place and no longer
            // exist here; the rest remain when a check fails early, and only those are deleted.
            foreach (var snapshot in snapshots.Where(static snapshot => Directory.Exists(snapshot.FullName)))
            {
                snapshot.Delete(recursive: true);
            }
        }
    }

    /// <summary>
    /// Copies a folder with everything below it into a new temporary folder, which the caller has
    /// to move away or delete.
    /// </summary>
    private static DirectoryInfo CopyFolder(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("pellwick-killed-");
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(folder, path));
            // Folders are copied as entries of their own, so that empty ones are not lost.
            if (Directory.Exists(path))
            {
                Directory.CreateDirectory(target);
            }
            else
            {
                // A file may be listed before its folder has been made, and CreateDirectory does
                // nothing if the folder is already there.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(path, target);
            }
        }

        return copy;
    }

    [Scenario]
    public void A_server_that_refused_to_start_is_told_in_the_window_in_every_language_until_the_player_quits()
    {
        var message = LongestRefusal(PROFILE);
        // Each language gets a game of its own, because the refusal ends the run: the only way on
        // is Quit.
        foreach (var language in Enum.GetValues<SupportedLanguage>().Where(LocalizationUtility.IsAvailable))
        {
            using var game = GameHarness.Boot(new HarnessOptions { ServerRefusal = message, Language = language });
            game.Shot($"shell-refused-start-{language.ToString().ToLowerInvariant()}");
            Assert.True(game.Shows(message) && game.Shows(Strings.START_REFUSED_TITLE), language.ToString());
            // Guards against a fallback: the server's message is the same in every language and
            // would not reveal a wrong one.
            Assert.Equal(language, game.Read(static () => LocalizationBase.Language));

            game.Click("Quit").Until(() => game.Runtime.IsQuitRequested);
        }
    }

    // Every length up to well past the longest that the window holds, each cut after a whole word, so that a longer one holds all the words
    // of a shorter. The refusal whose paths no line holds comes second, as a server might add it to one whose paths break at their hyphens.
    [Fact]
    public void A_refusal_of_any_length_keeps_its_window_on_the_screen_and_its_text_in_its_box()
    {
        var refusals = string.Join(' ', LongestRefusal(PROFILE), LongestRefusal(UNBROKEN_PROFILE), LongestRefusal(PROFILE));
        // Gives 100 to 3500 in steps of 100, with two lengths between. They must rise, because the
        // check on letter size compares each message with the shorter one before it.
        var lengths = Enumerable.Range(1, 35).Select(step => step * 100).Concat([1642, 1750]).Order();
        // Infinity lets the first message have letters of any size.
        float largest = float.PositiveInfinity;
        // LastIndexOf searches backwards from the given length, so a cut never exceeds it and
        // never splits a word. Length 100, for example, falls inside the first path and goes back
        // to the space before it, leaving 37 characters. Distinct drops lengths that end at the
        // same space.
        foreach (var message in lengths.Select(length => refusals[..refusals.LastIndexOf(' ', length)]).Distinct())
        {
            using var game = GameHarness.Boot(new HarnessOptions { ServerRefusal = message });
            var (label, faults) = game.Settle().Read(() => (ScreenSearch.Find("Text_Message").Single().Require<Label>(), ScreenCheck.Run(null)));
            Assert.True(faults.Count == 0, $"{message.Length}: {string.Join('\n', faults)}");
            foreach (var part in (string[])["RefusedStartPanel/Window", "RefusedStartPanel/Ribbon", "Quit"])
            {
                var area = game.Read(() => ScreenSearch.AreaOf(ScreenSearch.Find(part).First()));
                // A rectangle lies wholly on the screen when two opposite corners do.
                Assert.True(ScreenSearch.Whole.Contains(area.Min) && ScreenSearch.Whole.Contains(area.Max), $"{message.Length}: {part} at {area}");
            }
            Assert.True(game.CanClick("Quit"), message.Length.ToString());

            var (size, smallest) = game.Read(() => (label.ShownFontSize, label.MinFontSize));
            Assert.True(size <= largest, $"{message.Length}: a longer message in larger letters, {size} after {largest}");
            largest = size;

            // Past what the window holds in the smallest letters, the message keeps them and the player scrolls to its end.
            if (game.Read(() => label.Node.GetInParent<ScrollView>()?.RectNode.ScreenRect) is { } view)
            {
                Assert.Equal(smallest, size);

                // Whole lines, so that none shows half its letters before the player scrolls.
                var (top, step) = game.Read(() => (label.RectNode.Parent!.Require<LayoutGroup>().Padding.Top, label.LineStepAt(smallest)));
                // Takes the padding off the top and counts how many line steps fit the rest. A
                // view 330 high with padding 10 and a step of 32 would hold exactly 10 lines,
                // while 346 would give 10.5 and fail.
                var lines = (view.Height - top) / step;
                Assert.True(MathF.Abs(lines - MathF.Round(lines)) < 0.01f, $"{message.Length}: {lines} lines in view");
                // Before scrolling, the text's edge lies beyond that of the view. The wheel then
                // turns further than the text is long, and at the stop the edge must lie inside
                // the view by no more than 8.
                Assert.True(game.Read(() => label.RectNode.ScreenRect.Y) < view.Y, message.Length.ToString());
                game.Wheel(view.Center, -40).Play(1);
                Assert.InRange(game.Read(() => label.RectNode.ScreenRect.Y) - view.Y, 0, 8);
            }
        }
    }

    // A long refusal of the server's: its database is missing, a backup holds accounts, and a newer one with its journal cannot be read,
    // since a file that is not the server's stands where the two would be copied to be read, so the refusal gives what to do about that
    // before the way back. More newer ones that cannot be read make it longer still, as the lengths below do.
    private static string LongestRefusal(string profile)
    {
        // The profile path occurs eleven times in the finished text, so each character added to it
        // lengthens the message by eleven.
        var folder = $"{profile}/backend";
        var backup = $"{folder}/backups/backend-20270303-090000.db";
        var newer = $"{folder}/backups/backend-20270305-090000.db";
        return $"The server cannot start: The database {folder}/backend.db is missing, while its backup {backup} holds accounts, so the "
            + $"server has not started as a new one. The newer backup {newer} may hold more accounts, but cannot be read (it is whole only "
            + $"with the journal {newer}-wal beside it, and the two could not be copied to be read together: {newer}.tmp-shm, which is not "
            + $"the server's own, is in the way). Once {newer}.tmp-shm is moved out of {folder}/backups, start again. If that cannot be "
            + $"done, move {newer} and {newer}-wal out of {folder}/backups and keep them, then start again. Until it is read or moved "
            + "out, the server gives no way back to an older backup: going back to one would serve fewer accounts, and the server would in "
            + $"time delete the newer one. To start a new server on purpose, without those accounts, move the folder {folder}/backups somewhere else first.";
    }

    [Theory]
    [InlineData("customAuth")]
    [InlineData(Calls.CONFIG)]
    [InlineData(Calls.LOAD)]
    public void A_failed_login_step_says_so_and_the_next_pass_keeps_the_save(string call)
    {
        using var game = GameHarness.Start(Players.With(ItemType.Gold, 777));
        // The call keeps failing until the faults are cleared, so a silent retry by the game
        // cannot hide the failure.
        game.Backend.Faults.FailAlways(call, Fault.Refused);

        game.ExpectError("[Firebase]").Reboot().Until(() => game.Shows(Strings.FAILED_TO_LOGIN));
        // Cleared before Confirm, since that click begins the next pass.
        game.Backend.Faults.Clear();
        game.Click("Confirm").EnterGame();

        // A failed step must not be taken for an account without a save, which would start the
        // player again without this gold.
        Assert.Equal(777, EventRewardHelper.Count(ItemType.Gold));
    }

    [Fact]
    public void Without_a_connection_the_title_asks_again_until_there_is_one()
    {
        using var game = GameHarness.Boot().ExpectError("Internet is not reachable");
        game.Switches.IsOffline = true;

        // The half second lets the first message close, so that the second wait finds a new one
        // and not the one just confirmed.
        game.Until(() => game.Shows(Strings.NO_INTERNET_DESC)).Click("Confirm").Play(0.5f)
            .Until(() => game.Shows(Strings.NO_INTERNET_DESC));
        game.Switches.IsOffline = false;

        game.Click("Confirm").EnterGame();
    }

    [Theory]
    [InlineData("maintenance_on", "true", Strings.MAINTENANCE_GAME)]
    [InlineData("maintenance_time", "2027-03-03T08:00:00Z", Strings.MAINTENANCE_GAME)]
    [InlineData("aos_version", "1.0.0 /1.0.1", Strings.UPDATE_APPLICATION)]
    public void Maintenance_and_old_versions_stop_everyone_but_testers(string key, string value, int message)
    {
        // Starts normally before the entry is set, so that an account exists whose uid can go on
        // the whitelist.
        using var game = GameHarness.Start();
        var uid = UserManager.Instance.UID;
        game.Backend.SetConfig("inspect", key, value);

        game.Reboot().Until(() => game.Shows(message)).Click("Confirm").Until(() => game.Runtime.IsQuitRequested);
        // The player is turned away before any user data has been loaded.
        Assert.False(UserManager.HasUserData);

        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // uid.
        game.Backend.SetConfig("inspect", "whitelist", $$"""{"me":"{{uid}}"}""");
        // The entry that stopped the last start is still set, so only the whitelist can let this
        // one through.
        game.Restart();
    }

    [Scenario]
    public void Announced_maintenance_warns_half_an_hour_ahead_and_then_closes_the_game()
    {
        var options =
            new HarnessOptions { ConfigureBackend = server => server.SetConfig("inspect", "maintenance_time", "2027-03-03T09:40:00Z") };
        using var game = GameHarness.Start(options: options);
        // The warning must not come yet. The wait is as long as the one that later finds it, so
        // the silence is not merely a check that has not run.
        Assert.False(game.TryUntil(() => game.Shows("09:40"), seconds: 31));

        // These ten minutes bring the clock to within half an hour of 09:40, and the next thirty
        // carry it to the closing itself.
        game.PassTime(TimeSpan.FromMinutes(10)).Until(() => game.Shows("09:40"), seconds: 31).Play(0.5f).Shot("shell-maintenance");
        game.PassTime(TimeSpan.FromMinutes(30)).Until(() => game.Shows(Strings.MAINTENANCE_GAME), seconds: 31);

        game.Click("Confirm").Until(() => game.Runtime.IsQuitRequested);
    }

    [Fact]
    public void A_short_absence_resyncs_the_clock_and_a_long_one_closes_the_game()
    {
        using var game = GameHarness.Start();
        // 1799 seconds is the longest absence in whole seconds that only resyncs; one second more,
        // below, closes the game.
        StayAway(game, seconds: 1799);
        Assert.InRange((Time.UtcNow - GameInstanceManager.ServerTime).TotalSeconds, -2, 2);

        StayAway(game, seconds: 1800);
        Assert.True(game.Shows(Strings.APP_FOCUS_OUT_QUIT_DESC));
        game.Click("Confirm").Until(() => game.Runtime.IsQuitRequested);
    }

    [Fact]
    public void A_sleep_reported_afterwards_counts_in_full_and_ages_the_token()
    {
        using var game = GameHarness.Start();
        for (var nap = 0; nap < 2; nap++)
        {
            // The clock jumps before the pause is reported, and the pause itself lasts no time, as
            // when a system tells of a sleep only after waking. Two naps of half the token's time
            // reach the limit together, so exactly one refresh is due.
            game.Clock.Advance(TimeSpan.FromSeconds(GameInstanceManager.TOKEN_CONDITION_TIME / 2));
            StayAway(game, seconds: 0);
        }

        Assert.Equal(1, game.Backend.Faults.CountOf(Calls.REFRESH));
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_resync_does_not_prevent_later_ones()
    {
        using var game = GameHarness.Start();
        game.Runtime.SetPaused(true);
        // The answer to the time request is held back below, so a harness that waited for the
        // backend would never get on.
        game.WaitsForBackend = false;
        using (game.Backend.Faults.Hold("serverTime"))
        {
            game.Runtime.SetPaused(false);
            // Restarts while the resync is still waiting for its answer. If the abandoned resync
            // still counted as running, the later absence would be ignored.
            GameInstanceManager.Instance.Restart();
            game.Step(2);
        }

        game.WaitsForBackend = true;
        // 600 seconds is short enough to resync rather than close the game.
        StayAway(game.EnterGame(), seconds: 600);

        Assert.InRange((Time.UtcNow - GameInstanceManager.ServerTime).TotalSeconds, -2, 2);
    }

    [Fact]
    public void A_failed_token_refresh_is_tried_again()
    {
        using var game = GameHarness.Start();
        var before = GameInstanceManager.Instance.GameSave.LastLoginData!.AccessToken;
        // Only the next refresh fails, so the second attempt can succeed.
        game.ExpectError("HTTP 403").Backend.Faults.FailNext(Calls.REFRESH, Fault.Refused);

        // Frames of a whole second carry the game ten seconds past the moment the token is due,
        // which leaves time for the failure and the second attempt.
        while (Time.Unscaled < GameInstanceManager.TOKEN_CONDITION_TIME + 10)
        {
            game.Step(frameSeconds: 1);
        }

        Assert.Equal(2, game.Backend.Faults.CountOf(Calls.REFRESH));
        Assert.NotEqual(before, GameInstanceManager.Instance.GameSave.LastLoginData.AccessToken);
    }

    [Scenario]
    public void The_login_choice_and_the_agreement_answer_their_openers()
    {
        using var game = GameHarness.Boot();
        game.Until(() => game.CanClick("Consent"));
        // Switched off here and checked after the popup opens: showing the choice must not turn it
        // on again. Configuration calls fail from here on as well.
        GameInstanceManager.Instance.LoadRemoteConfig = false;
        game.ExpectError("config/inspect").Backend.Faults.FailAlways(Calls.CONFIG);

        var choice = Scenes.FindAny<PopupSelectLogin>()!.OpenPopup();
        // Back must not close the choice, as its opener is still waiting for an answer.
        game.Until(() => game.CanClick("Google")).Back().Settle().Shot("shell-login-choice");
        Assert.False(game.CanClick("Guest"));
        Assert.False(GameInstanceManager.Instance.LoadRemoteConfig);
        game.Click("Apple").Settle();
        Assert.Equal(LoginPlatformType.Apple, choice.Value);

        var agreement = Scenes.FindAny<PopupAgreement>()!.OpenPopup();
        // Only one of the two agreements is ticked, so Start must leave the opener waiting.
        game.Click(Strings.AGREEMENT_SERVICE).Click("Start").Settle().Shot("shell-agreement");
        Assert.False(agreement.IsDone);
        game.Click(Strings.AGREEMENT_PRIVACY).Click("Start");
        Assert.True(agreement.IsDone && GameInstanceManager.Instance.GameSave.AgreementShown);
    }

    /// <summary>
    /// Puts the game in the background for the given time and brings it back. The clock moves only
    /// between pause and resume, so the game measures exactly these seconds, and zero gives a pause
    /// without length. Settle then lets the resync or the closing message appear.
    /// </summary>
    private static void StayAway(GameHarness game, int seconds)
    {
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Runtime.SetPaused(false);
        game.Runtime.SetFocused(true);
        game.Settle();
    }
}
