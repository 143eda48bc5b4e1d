namespace Pellwick.Harness;

/// <summary>Players to start a test from: <c>Players.AtStage(12) + Players.With(ItemType.Gold, 500)</c>.</summary>
public static partial class Players
{
    /// <summary>Has cleared every stage before this one, and has seen the popups that come with them and with the day.</summary>
    public static PlayerSetup AtStage(int stage) => player =>
    {
        GameInstanceManager.Instance.GameSave.VillageSeenStage = stage;
        for (var id = 1; id <= stage; id++)
        {
            player.StageData[id] = new StageData(id, clearLevel: id < stage ? 3 : 0, isClear: id < stage);
        }

        ContentOpenAnnouncer.CollectNewlyOpened();
        ContentOpenAnnouncer.Clear();
        player.GetNewUserDailyReward = player.GetDailyReward = true;
        var device = GameInstanceManager.Instance;
        (device.GameSave.AccountLinkNudgeStage, device.GameSave.BlessingPackageShown) = (stage, true);
        device.SavePlayerPrefs();
        foreach (var deck in player.RabbitDeck.Values)
        {
            UserManager.UnlockDeckSlotsByProgress(deck);
        }

        // The next login then puts the stage on the leaderboard.
        player.StageRankTableCode = "";
    };

    public static PlayerSetup With(ItemType item, int count) => _ => EventRewardHelper.SetCount(item, count);
}
