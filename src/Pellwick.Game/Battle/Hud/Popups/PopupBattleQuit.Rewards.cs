/*
 * Fills the reward well of the pause window from the running battle. ShowRewards picks the way: a
 * stage goes to ShowPage, which the arrows call again to turn pages, and other battles get a
 * single list from DungeonRewards. mStage and mCurrentItemIndex carry the choice between clicks.
 */
namespace Pellwick.Game.Battle;

// The preview of what the running battle can give. A stage has a page for each clear level.
partial class PopupBattleQuit
{
    private const int PAGE_COUNT = 3;
    private const float CERTAIN = 100;

    /// <summary>
    /// Null for a battle that is not a stage. ShowPage relies on it being set, which holds as the
    /// arrows are hidden otherwise.
    /// </summary>
    private StageProto? mStage;
    private int mCurrentItemIndex;

    /// <summary>
    /// Adding one less than the page count steps back without going below zero: from page 0 it asks
    /// for 2, and from page 2 for 4, which wraps to 1.
    /// </summary>
    public void OnClickPrev() => ShowPage(mCurrentItemIndex + PAGE_COUNT - 1);

    public void OnClickNext() => ShowPage(mCurrentItemIndex + 1);

    /// <summary>
    /// Artifact and poison counts include the dungeon bonus, DNA rewards carry a count of 0, and
    /// battles without a case list nothing.
    /// </summary>
    private static IEnumerable<(int ItemId, int Count)> DungeonRewards(BattleInfoBase battle) => battle switch
    {
        ArtifactBattleInfo { ProtoData: var level } => level.RewardID.Zip(level.RewardCount.Select(WithDungeonBonus)),
        PoisonBattleInfo { ProtoData: var level } => level.RewardID.Zip(level.RewardCount.Select(WithDungeonBonus)),
        DNABattleInfo { ProtoData: var floor } => floor.RewardID.Select(id => (id, 0)),
        MoonlightBattleInfo { ProtoData: var level } => MoonlightRewards(level),
        _ => [],
    };

    /// <summary>
    /// Rounds down: with a bonus of 0.25, a count of 5 becomes 6.
    /// </summary>
    private static int WithDungeonBonus(int count) => Maths.FloorToInt((1 + StatusHelper.GetDungeonRewardPercent()) * count);

    /// <summary>A first clear adds its bonus to the first row of keys.</summary>
    private static IEnumerable<(int, int)> MoonlightRewards(MoonlightDungeonProto level)
    {
        var bonus = level.ID > UserManager.UserData.MoonlightClearedLevel ? level.ResolvedFirstClearBonus : 0;
        // Gives -1 when no row holds a key; no row matches then, and the bonus is not shown.
        var keyRow = Array.FindIndex(level.RewardID, id => DataManager.Items.GetValueOrDefault(id)?.ItemType == ItemType.MoonlightKey);
        return level.RewardID.Select((id, row) => (id, level.RewardCount[row] + (row == keyRow ? bonus : 0)));
    }

    private void ShowRewards(BattleInfoBase battle)
    {
        mStage = (battle as StageBattleInfo)?.ProtoData;
        mObj_ClearInfo.SetActive(battle.Type != BattleType.DailyWave);
        mObj_ItemButtons.ForEach(piece => piece.SetActive(mStage is not null));
        if (mStage is null)
        {
            mText_ItemInfo.Text = StringTable.GetString(Strings.CLEAR_REWARD_01);
            mItemSlots.ShowDungeonRewards(DungeonRewards(battle));
        }
        else
        {
            // Opens on the highest level cleared so far: clear levels 0 and 1 both give page 0,
            // and 3 gives page 2.
            ShowPage(Math.Max(0, StageRewardHelper.GetClearLevel(mStage.ID) - 1));
        }
    }

    private void ShowPage(int page)
    {
        var stage = mStage!;
        mCurrentItemIndex = page % PAGE_COUNT;
        var (heading, ids, counts, types) = mCurrentItemIndex switch
        {
            0 => (Strings.CLEAR_REWARD_01, stage.FirstClearRewardIds, stage.FirstClearRewardCount, stage.FirstClearRewardType),
            1 => (Strings.CLEAR_REWARD_02, stage.SecondClearRewardIds, stage.SecondClearRewardCount, stage.SecondClearRewardType),
            _ => (Strings.CLEAR_REWARD_03, stage.ThirdClearRewardIds, stage.ThirdClearRewardCount, stage.ThirdClearRewardType),
        };
        // Clear level 2 marks pages 0 and 1 as obtained, and page 2 as still to get.
        var isObtained = StageRewardHelper.GetClearLevel(stage.ID) > mCurrentItemIndex;
        mText_ItemInfo.Text = StringTable.GetString(heading);
        // Ids, counts and types are read by the same row, so the three arrays have to line up.
        mItemSlots.Show(Enumerable.Range(0, ids.Length),
            (slot, row) => slot.SetupStage(ids[row], counts[row], (ItemType)types[row], CERTAIN, isObtained));
        foreach (var (index, carrot) in mPageCarrots.Index())
        {
            carrot.Alpha = index <= mCurrentItemIndex ? 1 : 0.25f;
        }
    }
}
