/*
 * Drives the stage window, the sweep picker, the stamina popup and the battle preparation through
 * a running game, then checks what they leave in the player's data. Each test starts its own
 * harness from a composed player setup, clicks controls by name and waits for the game to settle
 * or for a condition. Stamina and Gold read live counts, so a value needed for comparison has to
 * be taken before the click that changes it. Several tests restart the game before their last
 * assertions, which then see reloaded data.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Stages;

public sealed class StageWindowTests
{
    private static long Stamina => EventRewardHelper.Count(ItemType.Stamina);
    private static long Gold => EventRewardHelper.Count(ItemType.Gold);

    private static string StageName(int stage) => PopupStageInfo.GetDisplayName(DataManager.Stages[stage]);

    [Scenario]
    public void A_retry_takes_stamina_and_pays_only_the_missing_tiers()
    {
        // Stage 9 gets no level here and must be missing from the list. Retry leads to stage 2,
        // which stands at level 2 and so lacks only its third tier.
        using var game = GameHarness.Start(Players.Veteran + WithLevels((5, 1), (2, 2), (23, 1), (24, 2)));
        game.Click("StageInfo").Settle().Shot("stages-window");
        Assert.True(game.Shows(StageName(2)) && game.Shows(StageName(5)) && !game.Shows(StageName(9)));

        var (stamina, gems) = (Stamina, EventRewardHelper.TotalGem);
        game.Click("Retry").Until(() => game.IsInBattle);
        Assert.Equal(2, GameInstanceManager.Instance.NextBattleInfo!.BattleStage!.ID);
        Assert.Equal(stamina - StageStamina.Cost, Stamina);

        game.Win().Window<PopupStageResult>();
        // Going from level 2 to 3 adds just the third-tier gems; paying the lower tiers again
        // would make the sum larger.
        Assert.Equal(gems + DataManager.Stages[2].ThirdClearRewardCount[0], EventRewardHelper.TotalGem);
        Assert.Equal(3, game.Restart().Player.StageData[2].ClearLevel);
    }

    [Scenario]
    public void A_sweep_pays_every_play_and_offers_only_what_the_stamina_covers()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.Stamina, 23));
        var gold = Gold;
        game.Click("StageInfo").Settle().Shot("stages-window-empty").Click("Sweep");
        var picker = game.Settle().Shot("stages-sweep").Window<PopupSweepCount>();
        // The clicks run as the assertion enumerates the lazy sequence, each followed by its own
        // read. The picker wraps: from 1, Prev jumps to 3, so Start below runs three plays.
        Assert.Equal([3, 2, 1, 3],
            new[] { "Next", "Prev", "Prev", "Prev" }.Select(arrow => game.Click(arrow).Read(() => picker.CurrentPlayCount)));

        game.Click("Start").Window<PopupItemGetResult>();
        game.Shot("stages-sweep-rewards", afterSeconds: 1.5f).Restart();
        // Three plays take 15 of the 23 stamina, which leaves 8.
        Assert.Equal((8, gold + (3 * StageRewardHelper.GetGoldPerPlay())), (Stamina, Gold));
    }

    [Fact]
    public void A_sweep_that_cannot_be_saved_is_undone_whole()
    {
        using var game = GameHarness.Start(Players.Veteran);
        game.Click("StageInfo").Click("Sweep").Settle();
        // State turns the items into text, so this snapshot cannot change along with the live
        // objects.
        var before = State();

        // Armed only once the picker has settled, so that the save refused is the one Start makes.
        game.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        game.Click("Start").Until(() => game.Toast == StringTable.GetString(Strings.ERR_FAIL_REGISTER_CURRENCY));

        Assert.Equal(before, State());

        (string, int, DateTime?) State() =>
            (GameJson.Serialize(game.Player.ItemData), game.Player.StageCropRewardCount, game.Player.StaminaLastRecoverTime);
    }

    [Scenario]
    public void Stamina_is_refilled_by_video_and_at_a_rising_price_until_it_sells_out()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.Stamina, 0) + Players.With(ItemType.FreeGem, 1000));
        var settings = DataManager.GameSettings;
        game.Click("BattleStart").Window<PopupStamina>();
        game.Shot("stages-stamina").Click("Ads").WatchVideo().Settle();
        var fromVideo = AdsData.Find(AdsType.StaminaRecover)!.ProtoData.RewardCount;
        Assert.Equal(fromVideo, Stamina);

        // One purchase for each listed price uses up the day's offers, so the click after the loop
        // may bring only the toast.
        foreach (var _ in settings.StaminaBuyPrices)
        {
            game.Click("PopupStamina/Buy").Click(GlobalPopupManager.Instance.Transform_PriceButton).Settle();
        }

        game.Click("PopupStamina/Buy").Shot("stages-stamina-sold-out");
        Assert.Equal(StringTable.GetString(Strings.CANT_PLAY_TODAY_ANYMORE), game.Toast);
        game.Restart();
        Assert.True(PopupStamina.IsSoldOutToday());
        Assert.Equal(1000 - settings.StaminaBuyPrices.Sum(), EventRewardHelper.TotalGem);
        Assert.Equal(fromVideo + (settings.StaminaBuyPrices.Length * settings.StaminaBuyGetCount), Stamina);
    }

    [Scenario]
    public void A_remembered_stage_opens_its_preparation_whose_team_is_saved_with_the_start()
    {
        using var game = GameHarness.Start(Players.Veteran + WithLevels((25, 2))
            + (player => player.RabbitDeck[RabbitDeckType.Stage].ForEach(place => place.ID = 0)));
        // The remembered stage is kept in the preferences, so it must be written before the kill
        // or the restarted game could not find it.
        GameInstanceManager.Instance.GameSave.StageNextPlayID = 25;
        GameInstanceManager.Instance.SavePlayerPrefs();
        game.Restart(killed: true).Window<PopupStageBattle>();
        Assert.True(game.Shot("stages-preparation-empty").Shows(Strings.CLEAR_REWARD_02));
        Assert.True(game.Click("Next").Click("Next").Shows(Strings.CLEAR_REWARD_01));

        game.Click("Help").Settle().Shot("stages-rewards").Back().Settle().Click("AutoBatch").Shot("stages-preparation");
        // The kill comes during the battle, so the team found afterwards can only be the one saved
        // at its start.
        game.Click("PopupStageBattle/Battle").Until(() => game.IsInBattle).Play(2).Restart(killed: true);

        Assert.True(game.Player.RabbitDeck[RabbitDeckType.Stage].Count(place => place.ID > 0) >= 6);
        Assert.Equal(StatusHelper.MaxStamina() - StageStamina.Cost, Stamina);
    }

    [Fact]
    public void A_battle_that_is_refused_gives_its_stamina_back()
    {
        using var game = GameHarness.Start(Players.Veteran).StartStage(1).ExpectError("[BattleController]");
        // Read while stage 1 is already running, so the comparison covers the refused second start
        // alone.
        var stamina = Stamina;

        PopupStageBattle.StartStageBattle(DataManager.Stages[2], deckChanged: false);

        game.Play(2).Restart(killed: true);
        Assert.Equal(stamina, Stamina);
    }

    /// <summary>
    /// Builds a setup that overwrites clear levels: (2, 2) puts stage 2 at level 2.
    /// </summary>
    private static PlayerSetup WithLevels(params (int Stage, int Level)[] levels) =>
        player => Array.ForEach(levels, record => player.StageData[record.Stage].ClearLevel = record.Level);
}
