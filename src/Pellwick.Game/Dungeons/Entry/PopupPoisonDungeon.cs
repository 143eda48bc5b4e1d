/*
 * Supplies the poison dungeon's rows, progress and battle to the shared level window. With no deck
 * type there is no team panel, so the tutorial goes from the start straight to the battle button.
 */
namespace Pellwick.Game.Dungeons;

/// <summary>The poison dungeon has no team of its own, and pays by chance.</summary>
public sealed class PopupPoisonDungeon() : LevelDungeonPopup(Dungeon.Poison, deckType: null)
{
    protected override int NextLevel => UserManager.UserData.Dungeon_Poison;
    protected override int LevelCount => DataManager.PoisonDungeons.Count;
    protected override IEnumerable<(int, int)> PreviewRewards => Row.RewardID.Zip(Row.RewardCount.Select(WithBonus));

    protected override (TutorialType, TutorialType?, TutorialType) TutorialSteps =>
        (TutorialType.PoisonDungeon_Start, null, TutorialType.PoisonDungeon_BattleStart);

    private PoisonDungeonProto Row => DataManager.PoisonDungeons[Level];

    protected override BattleInfoBase DescribeBattle(bool isAds) => new PoisonBattleInfo(Level, isAds);

    /// <summary>
    /// Rolls once and uses the same counts for granting and for showing, so the player sees what
    /// was paid. The bonus goes into the roll. The returned action runs only after the base class
    /// has saved successfully.
    /// </summary>
    protected override Action GrantSweep(ICollection<string> saveKeys)
    {
        var rewards = new RewardCollector();
        foreach (var (itemId, count) in Row.RewardID.Zip(Row.RollRewardCounts(StatusHelper.GetDungeonRewardPercent())))
        {
            EventRewardHelper.Grant(DataManager.Items[itemId].ItemType, count);
            rewards.Add(itemId, count);
        }

        return () => ShowRewards(rewards);
    }

    [EventHandler(AdsType.PoisonDungeon, 0)]
    private void EventAdsFinishPoisonDungeon() => OnVideoWatched();
}
