/*
 * Checks the services around the game: videos, analytics, achievements, reminders, links, power
 * saving and screen transitions. Most tests start a game, call a manager directly and then look at
 * what the desktop version of the service recorded. Two need just a bare Runtime. ScriptedAds
 * takes the place of the video service where a test has to decide itself when each event arrives.
 */
namespace Pellwick.Game.Tests.Shell;

public sealed class ServiceTests
{
    [Scenario]
    public void A_video_pays_only_when_it_is_watched_to_the_end_even_in_a_pause()
    {
        using var game = GameHarness.Start();
        var record = game.Player.AdsData.Values.Single(ad => ad.ProtoData.AdsType == AdsType.StaminaRecover);
        var left = record.Count;
        // Game time stands still from here on, yet the video must go on and be able to finish.
        Time.Scale = 0;

        AdsManager.Instance.ShowAd(AdsType.StaminaRecover);
        game.Play(1.5f).Shot("shell-video").Click("VideoStandIn/Close").Play(5);
        // Closing after 1.5 seconds costs nothing: the count is what remains, and it falls just
        // when a video is watched to its end.
        Assert.Equal(left, record.Count);

        AdsManager.Instance.ShowAd(AdsType.StaminaRecover);
        game.WatchVideo();
        Assert.Equal(left - 1, record.Count);
        Assert.NotNull(record.EndTime);

        game.Switches.HasNoVideos = true;
        Assert.False(AdsManager.Instance.ShowAd(AdsType.StaminaRecover));
        Assert.True(game.Step().Shows(Strings.LOAD_TO_ADS));
    }

    [Fact]
    public void A_video_closed_early_does_not_hurry_the_next_reward_and_failed_loads_back_off()
    {
        var ads = new ScriptedAds();
        using var game = GameHarness.Start(options: new HarnessOptions { ConfigureHost = host => host.Provide<IAdsService>(ads) });
        var save = GameInstanceManager.Instance.GameSave;
        AdsManager.Instance.ShowAd(AdsType.StaminaRecover);
        // Hidden without a reward before it means that the video was closed early. This must not
        // be remembered when the next video earns its reward.
        ads.Raise(AdEvent.Hidden);

        AdsManager.Instance.ShowAd(AdsType.StaminaRecover);
        ads.Raise(AdEvent.RewardReceived);
        game.Step(3);
        // The reward is held back while the video still covers the game and is counted once Hidden
        // arrives.
        Assert.Equal(0, save.AdsCount);
        ads.Raise(AdEvent.Hidden);
        game.Step();
        Assert.Equal(1, save.AdsCount);

        // The wait doubles from 2 seconds after each failed load and stays at 64.
        foreach (var delay in (int[])[2, 4, 8, 16, 32, 64, 64])
        {
            var (failedAt, loads) = (Time.Now, ads.Loads);
            ads.Raise(AdEvent.LoadFailed);
            // The limit has to lie above the longest wait of 64 seconds.
            game.Until(() => ads.Loads > loads, seconds: 70);
            Assert.Equal(delay, Time.Now - failedAt, tolerance: 0.1f);
        }
    }

    [Fact]
    public void Reports_wait_in_order_for_the_service_and_a_full_queue_drops_the_rest()
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-");
        using var runtime = new Runtime(new Host { ProfileDirectory = folder.FullName });
        AnalyticsManager.LogFunnelOnce(Funnel.LOGO);
        AnalyticsManager.Log(AnalyticsTypes.PackagePopupClick, 7);
        // With the two events above this makes PENDING_MAX + 1 reports, one more than the queue
        // holds, so the last stage is dropped.
        for (var stage = 1; stage < AnalyticsManager.PENDING_MAX; stage++)
        {
            AnalyticsManager.LogStageStart(stage);
        }

        // The mark that a step was reported is not set while its report is still waiting.
        Assert.False(Prefs.Has(AnalyticsManager.FUNNEL_ONCE_PREFIX + Funnel.LOGO));
        AnalyticsManager.MarkAnalyticsReady();

        // The first word of each line is cut off, and the rest is the event with its values.
        var events = File.ReadLines(Path.Combine(folder.FullName, DesktopAnalytics.FILE_NAME)).Select(line => line.Split(' ', 2)[1])
            .ToList();
        Assert.Equal([Funnel.LOGO, "package_popup_click store_id=7 source=unknown", "stage_start stage=1"], events[..3]);
        Assert.Equal((AnalyticsManager.PENDING_MAX, 1), (events.Count, AnalyticsManager.DroppedCount));
        folder.Delete(recursive: true);
    }

    [Scenario]
    public void Achievements_unlock_up_to_the_milestone_reached()
    {
        using var game = GameHarness.Start();
        // Stage 12 lies between milestones, so those at 1, 3, 5 and 10 unlock and none beyond.
        PlayGamesAchievements.ReportStageClear(12);
        PlayGamesAchievements.AddKills(int.MaxValue);
        // The total is already at the largest int; adding to it must leave it there instead of
        // wrapping round to a negative number.
        PlayGamesAchievements.AddKills(5);
        game.Play(0.6f).Shot("shell-achievement");

        var unlocked = ((DesktopGames)PlatformServices.Games).Unlocked;
        Assert.Equal(["stage_1", "stage_3", "stage_5", "stage_10"], unlocked.Where(id => id.StartsWith("stage")));
        Assert.Contains("kills_100000", unlocked);
        Assert.Equal(int.MaxValue, Prefs.GetInt(PlayGamesAchievements.PREF_TOTAL_KILLS));
        Assert.Equal(32, PlayGamesAchievements.STAGE_MILESTONES.Count);
    }

    [Fact]
    public void Reminders_avoid_the_night_and_each_other_and_go_when_the_player_returns()
    {
        const int CARROT = 10004;
        using var game = GameHarness.Start();
        // The table is cut down to the one crop that the item links to, so the title of its
        // reminder is known.
        TableEdits.Replace<CarrotProto>(
            _ => [new CarrotProto { ID = DataManager.Items[CARROT].LinkValue, Name = DataManager.Items[CARROT].Name }]);
        var (now, reminders) = (GameInstanceManager.ServerTime, (DesktopReminders)PlatformServices.Reminders);
        // In order: in 30 seconds, 23:30 tonight, 05:00 tomorrow and midnight. The first is too
        // near to get a reminder, and the other three fall in the night.
        DateTime[] ripe = [now.AddSeconds(30), now.Date.AddHours(23.5), now.Date.AddHours(29), now.Date.AddHours(24)];
        foreach (var (slot, time) in ripe.Index())
        {
            game.Player.CarrotFarmData[slot] = new FarmData(slot) { ID = CARROT, EndTime = time };
        }

        game.Runtime.SetPaused(true);
        // Hour 32 counted from today's midnight is 08:00 tomorrow. The night's reminders move
        // there and are set a minute apart.
        var morning = now.Date.AddHours(32);
        Assert.Equal([3101, 3102, 3103, 3210, 3211, 3212], reminders.Scheduled.Select(reminder => reminder.Id));
        Assert.Equal(
            [morning, morning.AddMinutes(1), morning.AddMinutes(2)], reminders.Scheduled.Take(3).Select(reminder => reminder.FireTime));
        Assert.Contains("Carrot", reminders.Scheduled[0].Title);

        // Coming back from the pause clears what was scheduled, and with notifications denied the
        // next pause schedules nothing.
        game.Runtime.SetPaused(false);
        Assert.Empty(reminders.Scheduled);
        game.Switches.DeniesNotifications = true;
        game.Runtime.SetPaused(true);
        Assert.Empty(reminders.Scheduled);
    }

    [Fact]
    public void The_stamina_and_idle_reward_reminders_fire_when_those_are_full()
    {
        using var game = GameHarness.Start(Players.AtStage(20));
        var now = GameInstanceManager.ServerTime;
        // A recover count of 0 still works out as one point every 5 minutes.
        TableEdits.ChangeSettings(settings => settings with { MaxStamina = 30, StaminaRecoverTime = 5, StaminaRecoverCount = 0 });
        EventRewardHelper.SetCount(ItemType.Stamina, 0);
        game.Player.StaminaLastRecoverTime = now.AddMinutes(-2);
        // Places the last reward so that the idle time is full exactly 10 minutes from now.
        game.Player.LastAutoRewardTime = now.AddMinutes(10 - game.Player.AutoPlayRewardMaxMinutes);

        NotificationManager.ScheduleAll();

        var secondsLeft = ((DesktopReminders)PlatformServices.Reminders).Scheduled
            .ToDictionary(reminder => reminder.Id, reminder => (reminder.FireTime - Time.LocalNow).TotalSeconds);
        // Filling 30 points takes 150 minutes, of which 2 have passed: 148 * 60 = 8880 seconds.
        Assert.Equal(8880, secondsLeft[NotificationManager.STAMINA_NOTIFICATION_ID]);
        Assert.Equal(600, secondsLeft[NotificationManager.AUTO_REWARD_NOTIFICATION_ID]);
    }

    [Fact]
    public void Only_web_addresses_and_bundled_pages_are_opened()
    {
        using var game = GameHarness.Boot();
        string[] addresses =
            ["file:///etc/passwd", "/bin/sh", "--help", "ssh://host", "pellwick://pages/../pages/terms", "https://example.org/"];

        Array.ForEach(addresses, PlatformServices.Links.Open);

        // Of the six, just the https address is passed on; the page address with a step up in its
        // path is not opened either.
        Assert.Equal([new Uri("https://example.org/")], game.Desktop.Opened);
    }

    [Scenario]
    public void Power_save_holds_the_screen_until_the_slider_reaches_its_end()
    {
        using var game = GameHarness.Start();
        game.Desktop.BatteryLevel = 0.4f;
        PowerSaveModeCanvas.Instance.Open();
        game.Play(0.2f).Shot("shell-power-save");
        // While the screen is held, input to the windows is blocked and there is no main camera.
        Assert.True(game.Shows("40%") && WindowManager.Instance.IsBlocked && Camera.Main is null);

        var slider = PowerSaveModeCanvas.Instance.Node.GetInChildren<Slider>()!;
        var track = slider.RectNode.ScreenRect;
        // Takes hold of the slider near its left end, where the handle rests at value 0.
        var handle = track.Center.WithX(track.XMin + 28);
        game.Drag(handle, track.Center);
        // Let go halfway, the slider springs back to 0 and the mode stays on.
        Assert.True(PowerSaveModeCanvas.IsEnabled && slider.Value == 0);

        game.Drag(handle, track.Center.WithX(track.XMax + 20));
        Assert.False(PowerSaveModeCanvas.IsEnabled || WindowManager.Instance.IsBlocked || Camera.Main is null);
    }

    [Scenario]
    public void A_transition_covers_the_screen_and_leaves_nothing_behind()
    {
        using var game = GameHarness.Start();
        var transitions = ScreenTransitionManager.Instance;
        // Starts four transitions, covering and revealing in turn, and gives each just 0.2 of its
        // 1 second, so every one is interrupted by the next.
        for (var i = 0; i < 4; i++)
        {
            transitions.ShowTransitionEffect(duration: 1, isOn: i % 2 == 0);
            game.Play(0.2f);
        }

        transitions.ShowTransitionEffect(duration: 1, isOn: true);
        game.Play(0.5f).Shot("shell-transition").Play(0.6f);
        // The interrupted ones must be gone, which leaves the last, fully closed after 1.1
        // seconds.
        Assert.Equal(1, Assert.Single(transitions.Node.GetAllInChildren<ScreenTransition>()).Factor);

        var reveal = transitions.ShowTransitionEffect(duration: 1, isOn: false)!;
        game.Until(() => reveal.IsFinished, seconds: 1.2f);
        // A finished reveal removes itself, while a finished cover stays to hide the screen.
        Assert.Empty(transitions.Node.GetAllInChildren<ScreenTransition>());
    }

    [Fact]
    public void The_mini_app_managers_are_inert()
    {
        using var runtime = new Runtime();
        var first = Node.Create("First").Add(new AITIAPManager());
        var second = Node.Create("Second").Add(new AITIAPManager());
        // The step lets both managers wake: the first becomes the instance and the second destroys
        // itself.
        runtime.Step(GameHarness.FRAME);
        (bool, string)? outcome = null;

        AITIAPManager.Instance!.Purchase(null, (isBought, error) => outcome = (isBought, error));

        Assert.True(AITIAPManager.Instance == first && second.IsDestroyed);
        Assert.Equal((false, "toss iap unavailable"), outcome);
        Assert.False(Node.Create("Ads").Add(new AITAdsManager()).ShowRewardedAd(_ => Assert.Fail("No video was shown.")));
    }

    /// <summary>
    /// Stands in for the video service. It is always ready, counts the loads asked for, and showing
    /// a video raises just Displayed; the reward and the closing come from the test through Raise.
    /// </summary>
    private sealed class ScriptedAds : IAdsService
    {
        public event Action? Initialized;

        public event Action<AdEvent, AdInfo?>? Rewarded;

        public int Loads { get; private set; }

        public void Raise(AdEvent adEvent) => Rewarded?.Invoke(adEvent, null);

        public void Initialize(string sdkKey, bool isVerbose) => Initialized?.Invoke();

        public void LoadRewarded(string unitId) => Loads++;

        public bool IsRewardedReady(string unitId) => true;

        public void ShowRewarded(string unitId) => Raise(AdEvent.Displayed);
    }
}
