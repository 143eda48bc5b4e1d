namespace Pellwick.Game.Battle;

/// <summary>Shown when a run has cleared at least one floor, and so always as a win. A new run climbs on from the saved floor.</summary>
public sealed class PopupDNAResult : DungeonResultPopup
{
    protected override ItemType Ticket => ItemType.DNATicket;
    protected override AdsType Placement => AdsType.DNADungeon;
    protected override int LevelCount => 0;

    public WindowResult OpenPopup(DNABattleInfo battleInfo, int rewardCount)
    {
        var result = OpenResult(battleInfo.ProtoData.ID, isClear: true, battleInfo.ProtoData.RewardID.Select(id => (id, rewardCount)));
        TryGuideToClose(TutorialType.DNADungeon_FinishCloseButton, TutorialType.DNADungeon_BattleStart);
        return result;
    }

    protected override BattleInfoBase Describe(int level, bool withAds) => new DNABattleInfo(withAds);

    [EventHandler(AdsType.DNADungeon, 0)]
    private void EventAdsFinishDNADungeon() => StartPendingBattle();
}
