/*
 * Checks that SaveTransaction undoes its own changes, and no others, when a save is refused or
 * rolled back. Each test opens one with Begin, changes the static user data and ends it with
 * Commit or Rollback; world.Run then steps the frames in which the cloud answers.
 */
namespace Pellwick.Game.Tests.Player;

public class SaveTransactionTests
{
    [Fact]
    public void A_refused_save_is_undone_in_the_objects_that_windows_hold()
    {
        using var world = new PlayerWorld();
        // These references are compared at the end, because an undo that put equal copies in their
        // place would leave an open window with stale objects.
        var (rabbits, deck) = (world.User.RabbitData, world.User.RabbitDeck[RabbitDeckType.Stage]);
        var sold = rabbits[10001] = new RabbitData(10001, 5);
        rabbits[10002] = new RabbitData(10002, 5);
        var before = GameJson.Serialize(world.User);

        var change = SaveTransaction.Begin(SaveKeys.RABBIT_DATA, SaveKeys.RABBIT_DECK, SaveKeys.SOUP_DATA);
        sold.Piece = 0;
        rabbits.Remove(10001);
        rabbits[10003] = new RabbitData { ID = 10003 };
        deck.Reverse();
        world.User.SoupData[0].OptionID[2] = 9;
        world.User.SoupData = [];
        world.User.IsFirstPay = true;
        // The flag was changed before its key was named, and still has to be undone.
        change.Keys.Add(SaveKeys.IS_FIRST_PAY);
        world.Cloud.RefusesSaves = true;
        change.Commit();
        world.Run(2);

        Assert.False(change.KeepWaiting || change.IsSucceeded);
        Assert.Equal(before, GameJson.Serialize(world.User));
        Assert.Same(rabbits, world.User.RabbitData);
        Assert.Same(sold, rabbits[10001]);
        Assert.Same(deck, world.User.RabbitDeck[RabbitDeckType.Stage]);
    }

    /// <summary>
    /// Accepted, stamina is 20 - 5 + 1 = 16. A refusal gives back the 5 rather than the old total,
    /// so it is 21. Gold and purchase 2, added after Commit, stay in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 21)]
    public void What_changes_while_the_save_travels_is_kept(bool isRefused, int stamina)
    {
        using var world = new PlayerWorld();
        EventRewardHelper.SetCount(ItemType.Stamina, 20);
        world.Cloud.RefusesSaves = isRefused;

        var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA, SaveKeys.TOTAL_PURCHASE_DATA);
        EventRewardHelper.Spend(ItemType.Stamina, 5);
        world.User.TotalPurchaseData[1] = 1;
        change.Commit();
        world.User.TotalPurchaseData[2] = 1;
        EventRewardHelper.Grant(ItemType.Stamina, 1);
        EventRewardHelper.Grant(ItemType.Gold, 7);
        world.Run(2);

        Assert.Equal(!isRefused, change.IsSucceeded);
        Assert.Equal(isRefused ? [2] : [1, 2], world.User.TotalPurchaseData.Keys);
        Assert.Equal((stamina, 7L), (EventRewardHelper.Count(ItemType.Stamina), EventRewardHelper.Count(ItemType.Gold)));
    }

    [Fact]
    public void A_rollback_takes_quest_progress_back_here_and_in_the_document()
    {
        using var world = new PlayerWorld(QuestTests.UseHarvestQuests);
        world.Manager.StartLuckyGiftCycle();
        var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA);
        EventRewardHelper.Grant(ItemType.Gold, 5);
        world.Manager.UpdateDailyQuest(DailyQuestType.CarrotHarvest, 2);
        // Lucky-gift progress reaches the document without a Commit, so its rollback has to be
        // saved as well.
        world.Run(5);
        Assert.Equal(2, PlayerWorld.Load(world.Cloud.Fields)!.LuckyGiftQuest[1].Point);

        change.Rollback();
        EventRewardHelper.Grant(ItemType.Gold, 5);
        // A second rollback does nothing: the first took back 5 gold, and the 5 granted since then
        // remain.
        change.Rollback();
        world.Run(5);

        var stored = PlayerWorld.Load(world.Cloud.Fields)!;
        Assert.Equal((0, 0, 0), (world.User.DailyQuest[1].Point, stored.GuideQuest[1].Point, stored.LuckyGiftQuest[1].Point));
        Assert.Equal(5, EventRewardHelper.Count(ItemType.Gold));
    }
}
