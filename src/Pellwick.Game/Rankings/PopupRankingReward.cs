/*
 * Lists the reward of each tier for either the weekly wave or the weekly kill ranking. OpenPopup
 * picks the settings, currency and texts by its flag, fills the prebuilt rows and opens the window
 * last. PlacingOf words each tier from its kind and bound, and a click on a row shows the currency
 * in mReward.
 */
namespace Pellwick.Game.Rankings;

/// <summary>What each placing of a weekly ranking earns. The backend pays it.</summary>
public sealed class PopupRankingReward : PopupBase
{
    /// <summary>
    /// Build makes this many rows once; tiers past the tenth are not shown.
    /// </summary>
    private const int ROWS = 10;
    private const int BY_RANK = 0;
    /// <summary>
    /// A percentage bound of 100 or more takes in all players and reads as participation.
    /// </summary>
    private const int EVERYONE = 100;

    private readonly List<Label> mText_Rank = [], mText_Rewards = [];
    private readonly List<Image> mImage_Points = [];
    private Label mText_Title = null!, mText_Info = null!;
    private ItemType mReward;

    /// <summary>A tier is by rank, up to its bound, or by the top percentage that its bound gives.</summary>
    public static string PlacingOf(int[] kinds, int[] bounds, int tier) => kinds[tier] == BY_RANK
        ? RankMark.TextOf(tier > 0 && kinds[tier - 1] == BY_RANK ? bounds[tier - 1] + 1 : 1, bounds[tier])
        : bounds[tier] < EVERYONE ? StringTable.GetStringFormatKey(Strings.RANK_TIER_TOP_PERCENT_FORMAT, bounds[tier])
        : StringTable.GetString(Strings.RANK_TIER_PARTICIPATION);

    public WindowResult OpenPopup(bool weeklyWave)
    {
        var settings = DataManager.GameSettings;
        // The three arrays describe the same tiers by index, so kinds and bounds must be at least
        // as long as rewards.
        var (kinds, bounds, rewards) = weeklyWave
            ? (settings.DailyWaveRankTierTypes, settings.DailyWaveRankTierMaxes, settings.DailyWaveRankRewards)
            : (settings.WeeklyKillRankTierTypes, settings.WeeklyKillRankTierMaxes, settings.WeeklyKillRankRewards);
        mReward = weeklyWave ? ItemType.DailyWavePoint : ItemType.FreeGem;
        mText_Title.Text = StringTable.GetString(weeklyWave ? Strings.WEEKLY_WAVE_RANK_REWARD_TITLE : Strings.WEEKLY_KILL_RANK_REWARD_TITLE);
        mText_Info.Text = StringTable.GetString(weeklyWave ? Strings.WEEKLY_WAVE_RANK_REWARD_DESC : Strings.WEEKLY_KILL_RANK_REWARD_DESC);
        for (var i = 0; i < ROWS; i++)
        {
            // The parent is the whole strip, so unused rows vanish instead of keeping the texts of
            // the other ranking.
            mText_Rank[i].Node.Parent!.SetActive(i < rewards.Length);
            if (i < rewards.Length)
            {
                // With kinds 0, 0, 1, 1 and bounds 1, 10, 50, 100 the rows read rank 1 to 1, rank
                // 2 to 10, top 50 percent and participation. A rank tier starts one past the
                // previous bound, or at 1 if no rank tier precedes it.
                mText_Rank[i].Text = PlacingOf(kinds, bounds, i);
                mText_Rewards[i].Text = $"{rewards[i]:N0}";
                mImage_Points[i].Sprite = ResourceManager.Instance.Currencies[mReward];
            }
        }

        return OpenForResult();
    }

    /// <summary>
    /// Relies on the item table having a row for the currency, since the ID is read from it without
    /// a check.
    /// </summary>
    public void OnClickPointItem() => ButtonItemInfo.OnClickItemInfo(mReward, ItemCategoryHelper.FindItem(mReward)!.ID);

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Purple, ui.Title(out mText_Title), Close),
        ui.Text(out mText_Info),
        ui.Column(ui.Repeat(ROWS, _ => ui.Strip(
            ui.Strong("").Left().Grow().Into(mText_Rank), ui.Icon(out Image _, 48).Into(mImage_Points), ui.Strong("").Right().Wide(110).Into(mText_Rewards))
            .Tall(68).OnClick(OnClickPointItem))).Gap(8));
}
