namespace Pellwick.Game.Dungeons;

/// <summary>There is no level to pick here: a run climbs as far as it can, and a sweep pays for the best floor.</summary>
public sealed class PopupDNADungeon() : ProgressDungeonPopup(Dungeon.DNA, RabbitDeckType.DNA)
{
    protected override int Level => UserManager.UserData.Dungeon_DNA;
    protected override int LevelCaption => Strings.DUNGEON_BEST_FLOOR;
    protected override bool CanSweep => Level > 1;

    // What a run pays depends on how far it gets, so no amount is shown.
    protected override IEnumerable<(int, int)> PreviewRewards => DataManager.DNADungeons[1].RewardID.Select(id => (id, 0));

    protected override (TutorialType, TutorialType?, TutorialType) TutorialSteps =>
        (TutorialType.DNADungeon_Start, TutorialType.DNADungeon_AutoBatch, TutorialType.DNADungeon_BattleStart);

    protected override BattleInfoBase DescribeBattle(bool isAds) => new DNABattleInfo(isAds);

    protected override Action GrantSweep(ICollection<string> saveKeys) =>
        GrantPrize(DataManager.DNADungeons[Math.Min(Level, DataManager.DNADungeons.Count)].RewardCount[0], WeeklyQuestType.DNADungeonClear,
            saveKeys);

    [EventHandler(AdsType.DNADungeon, 0)]
    private void EventAdsFinishDNA() => OnVideoWatched();
}
