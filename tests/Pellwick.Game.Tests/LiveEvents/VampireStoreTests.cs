/*
 * Plays the daily store through the harness, from a stocked customer to the saved lineup. Both
 * tests compare the lineup as serialized text, so a changed offer, order or bought mark shows up
 * as a difference. One follows a purchase through a restart and into the next day, the other
 * refuses the save behind a payment.
 */
namespace Pellwick.Game.Tests.LiveEvents;

public sealed class VampireStoreTests
{
    private static readonly PlayerSetup Customer = Players.Veteran + Players.With(ItemType.DailyWavePoint, 5000) + Players.With(ItemType.FreeGem, 500);

    private static string Lineup => GameJson.Serialize(UserManager.UserData.VampireStoreData);

    [Scenario]
    public void A_lineup_starts_with_the_four_crops_and_lasts_for_the_day()
    {
        using var game = Open(GameHarness.Start(Customer));
        var rows = game.Player.VampireStoreData.Values.Select(entry => DataManager.VampireStores[entry.ID]).ToList();
        Assert.Equal([true, true, true, true, false, false, false, false], rows.Select(PopupVampireStore.IsCropReward));

        game.Click("LineupListCell/Buy").Click("Yes").Settle().Play(3).Shot("vampire-store");
        var (bought, points) = (Lineup, game.Count(ItemType.DailyWavePoint));
        var store = game.Window<PopupVampireStore>();
        // Calls the handler directly with the cell already bought, so the sold-out answer comes
        // from the handler itself; neither lineup nor points may move.
        game.Arrange(() => store.OnClickBuy(store.Node.GetAllInChildren<LineupListCell>().First(cell => cell.Offer.Entry.IsBuy))).Settle();
        Assert.Equal((StringTable.GetString(Strings.MOONLIGHT_STORE_SOLD_OUT), bought, points), (game.Toast, Lineup, game.Count(ItemType.DailyWavePoint)));
        // The bought mark has to survive a killed process, while one day later the lineup must
        // differ.
        Assert.Equal(bought, Open(game.Restart(killed: true)).Read(() => Lineup));
        Assert.NotEqual(bought, Open(game.Later(1)).Read(() => Lineup));
    }

    [Theory]
    [InlineData("LineupListCell/Buy")]
    [InlineData("GemRefresh")]
    public void What_cannot_be_saved_is_not_paid_for(string button)
    {
        using var game = Open(GameHarness.Start(Customer));
        var before = (Lineup, GameJson.Serialize(game.Player.ItemData));

        game.ExpectError("").Backend.RefuseNextSave();
        game.Click(button).Click("Yes").Settle();
        Assert.Equal(before, (Lineup, GameJson.Serialize(game.Player.ItemData)));
    }

    private static GameHarness Open(GameHarness game) => game.OpenBuilding(BuildType.VampireStore);
}
