namespace Pellwick.Game.Tests.Balance;

public sealed class EconomyTests
{
    [Fact]
    public void Every_rabbit_skill_and_costume_can_be_had_without_paying()
    {
        using var game = GameHarness.Start();
        var forGems = DataManager.Stores.Values.Where(row => row.PaymentType == PaymentType.Gem).SelectMany(row => row.ItemIDs.Zip(row.ItemTypes))
            .Where(item => item.Second == (int)ItemType.Costume).Select(item => item.First);
        var fromLuck = DataManager.LuckyGiftRewards.Values.Where(row => row.ItemType == ItemType.Costume).Select(row => row.ItemID);

        // A skill comes with its costume or else from tomatoes, and carrots hold every shown rabbit of a grade that they can roll.
        Assert.Empty(DataManager.Costumes.Keys.Except([UserManager.DEFAULT_COSTUME_ID, .. forGems, .. fromLuck]));
        Assert.All(DataManager.Rabbits.Values, row => Assert.True(row is { DisplayType: DisplayType.Show, Grade: < RabbitGradeType.Myth00 }));
        Assert.Contains(DataManager.Carrots.Values, row => row.DrawPercent.Length > (int)GradeType.Legend && row.DrawPercent.All(odds => odds > 0));
    }

    [Fact]
    public void Gems_spent_on_gold_or_stamina_never_buy_back_as_many_gems()
    {
        using var game = GameHarness.Start();
        var (offers, settings) = (DataManager.DailyStores.Values, DataManager.GameSettings);
        var goldPerGem = offers.Where(row => row is { ItemType: ItemType.Gold, BuyItemType: BuyItemType.Gem })
            .Max(row => (float)row.ItemCount / row.Price);
        var playsPerGem = (float)settings.StaminaBuyGetCount / settings.StageNeedStamina / settings.StaminaBuyPrices.Min();

        // Gold prices count plays of the best cleared stage, so an offer is cheapest on the stage that opens it.
        Assert.All(offers.Where(row => row is { ItemType: ItemType.FreeGem, BuyItemType: BuyItemType.Gold }), offer =>
        {
            var goldPerPlay = StageRewardHelper.GetStageRewardPerPlay(DataManager.Stages[Math.Max(1, offer.OpenIndex - 1)], ItemType.Gold);
            Assert.True(offer.Price * goldPerPlay > offer.ItemCount * goldPerGem);
            Assert.True(offer.Price > offer.ItemCount * playsPerGem);
        });
    }
}
