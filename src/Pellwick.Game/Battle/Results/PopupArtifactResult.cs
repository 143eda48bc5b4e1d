/*
 * Shows how an artifact battle ended and passes the outcome on to the auto battle. OpenPopup fills
 * the window first, then tries the tutorial pointer, whose answer CarryOnAutoBattle needs. The
 * overrides tell the base class which ticket, advert placement and level table belong to this
 * dungeon.
 */
namespace Pellwick.Game.Battle;

public sealed class PopupArtifactResult : AutoDungeonResultPopup
{
    protected override ItemType Ticket => ItemType.ArtifactTicket;
    protected override AdsType Placement => AdsType.ArtifactDungeon;
    protected override int LevelCount => DataManager.ArtifactDungeons.Count;

    public WindowResult OpenPopup(ArtifactBattleInfo battleInfo, bool isClear, int rewardCount)
    {
        // The reward IDs share one count: two IDs with a rewardCount of 5 give two entries of 5.
        var result = OpenResult(battleInfo.ProtoData.ID, isClear, battleInfo.ProtoData.RewardID.Select(id => (id, rewardCount)));
        var isGuided = TryGuideToClose(
            TutorialType.ArtifactDungeon_FinishCloseButton, TutorialType.ArtifactDungeon_AutoBatch,
                TutorialType.ArtifactDungeon_BattleStart);
        CarryOnAutoBattle(BattleType.Artifact, isClear, isGuided);
        return result;
    }

    protected override BattleInfoBase Describe(int level, bool withAds) => new ArtifactBattleInfo(level, withAds);

    [EventHandler(AdsType.ArtifactDungeon, 0)]
    private void EventAdsFinishArtifactDungeon() => StartPendingBattle();
}
