using Pellwick.Game.LiveEvents;
using Pellwick.Game.Quests;

namespace Pellwick.Game.Tests.LiveEvents;

/// <summary>Steps that the tests of the events share.</summary>
internal static class EventSteps
{
    public static long Count(this GameHarness game, ItemType item) => game.Read(() => EventRewardHelper.Count(item));

    public static GameHarness Holding(this GameHarness game, ItemType item, int count) =>
        game.Arrange(() => EventRewardHelper.SetCount(item, count));

    public static GameHarness Arrange(this GameHarness game, Action change) => game.Read(() =>
    {
        change();
        return game;
    });

    public static Dictionary<ItemType, int> Bag(this GameHarness game) =>
        game.Player.ItemData.Where(bucket => bucket.Key != ItemType.Stamina).ToDictionary(bucket => bucket.Key, bucket => bucket.Value.ItemCount);

    public static GameHarness TakeRewards(this GameHarness game)
    {
        game.Window<PopupItemGetResult>(60);
        return game.Back().Settle();
    }

    /// <summary>Comes back so many days later.</summary>
    public static GameHarness Later(this GameHarness game, int days) => game.Settle().PassTime(TimeSpan.FromDays(days)).Restart().Settle();

    /// <summary>Clicks with the next save refused, and dismisses the notice about it.</summary>
    public static GameHarness Refused(this GameHarness game, Func<GameHarness, GameHarness> click)
    {
        game.Settle().Backend.RefuseNextSave();
        click(game).Window<GlobalPopupManager>();
        return game.Back().Settle();
    }

    public static List<LuckyGiftPointListCell> PointCells(this PopupLuckyGift window) =>
        [.. window.Node.GetAllInChildren<LuckyGiftPointListCell>().OrderBy(cell => cell.DataIndex)];
}
