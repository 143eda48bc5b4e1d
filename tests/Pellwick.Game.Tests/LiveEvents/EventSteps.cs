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
        game.Player.ItemData.Where(bucket => bucket.Key != ItemType.Stamina)
            .ToDictionary(bucket => bucket.Key, bucket => bucket.Value.ItemCount);

    public static GameHarness TakeRewards(this GameHarness game)
    {
        game.Window<PopupItemGetResult>(60);
        return game.Back().Settle();
    }

    /// <summary>Comes back to the village and takes what the mailbox holds, which is where bought packages go.</summary>
    public static GameHarness ClaimMail(this GameHarness game)
    {
        game.Restart().Settle().OpenMenu(MainMenuType.MailBox).Click("AllGet").Click(Strings.CONFIRM).Window<PopupMailDetailInfo>();
        for (var window = 0; window < 8 && game.Play(1).Settle().TopWindow is not PopupMainMenu; window++)
        {
            _ = game.TopWindow is PopupDrawResult ? game.Click("Close") : game.Back();
        }

        return game;
    }

    /// <summary>Comes back so many days later, and is past that day's attendance.</summary>
    public static GameHarness Later(this GameHarness game, int days) => game.Settle().PassTime(TimeSpan.FromDays(days)).Restart().Settle()
        .Become(player => player.GetNewUserDailyReward = player.GetDailyReward = true).Settle();

    /// <summary>Clicks with the next save refused, which the player must be told.</summary>
    public static GameHarness Refused(this GameHarness game, Func<GameHarness, GameHarness> click)
    {
        game.Settle().ExpectError("updateMask").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        return click(game).Until(() => game.Toast == StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC)).Play(2.5f);
    }

    public static List<LuckyGiftPointListCell> PointCells(this PopupLuckyGift window) =>
        [.. window.Node.GetAllInChildren<LuckyGiftPointListCell>().OrderBy(cell => cell.DataIndex)];
}
