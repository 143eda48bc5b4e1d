namespace Pellwick.Harness;

/// <summary>Players to start a test from: <c>Players.AtStage(12) + Players.With(ItemType.Gold, 500)</c>.</summary>
public static partial class Players
{
    /// <summary>Has cleared every stage before this one.</summary>
    public static PlayerSetup AtStage(int stage) => player =>
    {
        for (var id = 1; id <= stage; id++)
        {
            player.StageData[id] = new StageData(id, clearLevel: id < stage ? 3 : 0, isClear: id < stage);
        }

        foreach (var deck in player.RabbitDeck.Values)
        {
            UserManager.UnlockDeckSlotsByProgress(deck);
        }

        // The next login then puts the stage on the leaderboard.
        player.StageRankTableCode = "";
    };

    public static PlayerSetup With(ItemType item, int count) => _ => EventRewardHelper.SetCount(item, count);
}
