/*
 * Checks the quest pass, the growth passes and the pass rewards for costumes. The first two tests
 * claim tiers through the pass window, and the quest pass is also bought, restarted and moved into
 * a new season. The costume test calls the grant and revert helpers directly, without a window.
 */
namespace Pellwick.Game.Tests.Store;

public sealed class PassTests
{
    [Scenario]
    public void The_quest_pass_spends_points_in_sequence_and_starts_over_each_season()
    {
        using var game = GameHarness.Start(StorePlay.Shopper + Players.With(ItemType.PassPoint, 70)).Click("Pass").Settle()
            .Shot("pass-quest");
        (long, int, int) State() =>
            (game.Count(ItemType.PassPoint), game.Player.PassData.Values.Count(tier => tier.Free),
                game.Player.PassData.Values.Count(tier => tier.Pay));
        // Both refusals come before anything is claimed: tier 2 has to wait for tier 1, and the
        // paid track needs the pass.
        Assert.Equal(StringTable.GetString(Strings.PASS_HAVE_TO_BEFORE_REWARD_GET), game.Click("Tier2/Free").Toast);
        Assert.Equal(StringTable.GetString(Strings.ERR_BUY_PASS), game.Click("Tier1/Pay").Toast);

        game.Backend.RefuseNextSave();
        game.ExpectError("").Click("GetAllPass").Settle();
        // After a refused save all 70 points are back and no tier counts as claimed.
        Assert.Equal((70, 0, 0), State());

        game.Click("GetAllPass").DismissRewards().Click("PassDialogQuest/PurchaseButton").ConfirmPurchase();
        game.Click("Tier1/Pay/Claim").DismissRewards().Shot("pass-quest-bought").Restart(killed: true).Settle();
        Assert.Equal((10, 2, 1), State());

        // Moving the init time to the present makes the season over when the window next opens,
        // which clears points, tiers and the bought pass.
        game.Player.PassInitTime = game.Read(() => GameInstanceManager.ServerTime);
        game.Click("Pass").Settle().Restart(killed: true);
        Assert.Equal(((0, 0, 0), false), (State(), game.Player.HasPassData[0]));
    }

    [Scenario]
    public void A_growth_pass_opens_its_tracks_and_pays_what_was_reached()
    {
        using var game = GameHarness.Start(StorePlay.Shopper + Players.WithFarm(13, 3)).Click("Pass").Settle();
        game.Click("Passes/Tab3").Shot("pass-rabbit").Click("Passes/Tab2").Shot("pass-skill").Click("Passes/Tab1").Click("Tracks/Tab1")
            .Shot("pass-farm");
        Assert.False(game.CanClick("Tracks/Tab2"));
        game.Click("GetAllPass").DismissRewards();
        Assert.Equal([11, 12], game.Player.SmartFarmPassData.Values.Where(tier => tier.Free).Select(tier => tier.ID));
    }

    [Fact]
    public void A_costume_comes_with_its_skill_and_only_a_new_one_is_taken_back()
    {
        const int OWNED = 10002, NEW = 10004;
        using var game = GameHarness.Start(player => player.CostumeData[OWNED] = new CostumeData(OWNED) { WearSlot = 2 });
        var skill = DataManager.Costumes[NEW].SkillID;
        PassSystemHelper.GrantReward(ItemType.Costume, OWNED, 1, null);
        PassSystemHelper.GrantReward(ItemType.Costume, NEW, 1, null);
        Assert.Contains(skill, game.Player.SkillData.Keys);

        // Each costume was granted once and is now reverted once. The owned one must stay in slot
        // 2, while the new one goes together with the skill it brought.
        PassSystemHelper.RevertReward(ItemType.Costume, OWNED, 1);
        PassSystemHelper.RevertReward(ItemType.Costume, NEW, 1);
        Assert.Equal(2, game.Player.CostumeData[OWNED].WearSlot);
        Assert.False(game.Player.CostumeData.ContainsKey(NEW) || game.Player.SkillData.ContainsKey(skill));
    }
}
