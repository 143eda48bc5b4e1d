/*
 * Supplies the artifact dungeon's table rows, progress and battle to the shared level window,
 * which handles choosing, tickets, videos and saving. The chosen Level selects the row behind both
 * preview and sweep.
 */
namespace Pellwick.Game.Dungeons;

public sealed class PopupArtifactDungeon() : LevelDungeonPopup(Dungeon.Artifact, RabbitDeckType.Artifact)
{
    protected override int NextLevel => UserManager.UserData.Dungeon_Artifact;
    protected override int LevelCount => DataManager.ArtifactDungeons.Count;
    protected override IEnumerable<(int, int)> PreviewRewards => Row.RewardID.Zip(Row.RewardCount.Select(WithBonus));

    // There is no farm in this dungeon to fight in the rabbits' stead.
    protected override bool NeedsRabbit => true;

    protected override (TutorialType, TutorialType?, TutorialType) TutorialSteps =>
        (TutorialType.ArtifactDungeon_Start, TutorialType.ArtifactDungeon_AutoBatch, TutorialType.ArtifactDungeon_BattleStart);

    /// <summary>
    /// Levels count from 1 and serve directly as table keys.
    /// </summary>
    private ArtifactDungeonProto Row => DataManager.ArtifactDungeons[Level];

    protected override BattleInfoBase DescribeBattle(bool isAds) => new ArtifactBattleInfo(Level, isAds);

    /// <summary>
    /// Passes the plain first amount, since GrantPrize adds the bonus itself; WithBonus here would
    /// apply it twice.
    /// </summary>
    protected override Action GrantSweep(ICollection<string> saveKeys) =>
        GrantPrize(Row.RewardCount[0], WeeklyQuestType.ArtifactDungeonClear, saveKeys);

    [EventHandler(AdsType.ArtifactDungeon, 0)]
    private void EventAdsFinishArtifactDungeon() => OnVideoWatched();
}
