/*
 * Shows how a poison battle ended and passes the outcome on to the auto battle. OpenPopup pairs
 * the level's reward rows with the rolled counts, and a finished video starts the battle that was
 * waiting for it.
 */
namespace Pellwick.Game.Battle;

public sealed class PopupPoisonResult : AutoDungeonResultPopup
{
    protected override ItemType Ticket => ItemType.PoisonTicket;
    protected override AdsType Placement => AdsType.PoisonDungeon;
    protected override int LevelCount => DataManager.PoisonDungeons.Count;

    /// <param name="rewardCounts">What was rolled for each reward row of the level; none after a loss.</param>
    public WindowResult OpenPopup(PoisonBattleInfo battleInfo, bool isClear, int[]? rewardCounts)
    {
        var result = OpenResult(battleInfo.ProtoData.ID, isClear, Rolled(battleInfo.ProtoData.RewardID, rewardCounts));
        // The pointer is tried before the auto battle is told, because CarryOnAutoBattle takes its
        // answer.
        var isGuided = TryGuideToClose(TutorialType.PoisonDungeon_FinishCloseButton, TutorialType.PoisonDungeon_BattleStart);
        CarryOnAutoBattle(BattleType.Poison, isClear, isGuided);
        return result;
    }

    protected override BattleInfoBase Describe(int level, bool withAds) => new PoisonBattleInfo(level, withAds);

    [EventHandler(AdsType.PoisonDungeon, 0)]
    private void EventAdsFinishPoisonDungeon() => StartPendingBattle();
}
