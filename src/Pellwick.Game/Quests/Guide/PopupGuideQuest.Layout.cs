/*
 * Builds the guide quest popup and repaints its tabs, quest list, point track and day package from
 * the player's data. Build collects the chests, day labels, locks and badges in lists, and the
 * refresh methods find them again by index. Days count from 1, while tabs and lists count from 0.
 * OnValueChangedTab redraws what depends on the chosen day, and RefreshPointRewards redraws the
 * track.
 */
namespace Pellwick.Game.Quests;

partial class PopupGuideQuest
{
    private const float TRACK_WIDTH = 500;

    private readonly List<GuideChest> mChests = [];
    private readonly List<Label> mText_Days = [];
    private readonly List<Node> mObj_Exclamation = [], mObj_Lock = [];
    private TabGroup mTabGroup = null!;
    private RecyclingScroller<GuideQuestProto> mScrollView = null!;
    private ProgressBar mProgress_Point = null!;
    private Label mText_Point = null!, mText_RemainTime = null!, mText_PackageLock = null!;
    private PackageSlot mPackageSlot = null!;
    private Node mObj_Package = null!, mObj_PackageLock = null!;
    private ButtonImage mButtonImage_AllGet = null!;

    /// <summary>
    /// Runs on a tab change, and is also called directly at opening and after a quest claim, so
    /// that list, badges and button follow the new state.
    /// </summary>
    public void OnValueChangedTab(int index)
    {
        mCurrentTabIndex = index;
        // Claimable quests come first, then other unclaimed ones, then claimed ones, because false
        // sorts before true. The id settles ties.
        mScrollView.CellData =
        [
            .. DataManager.GuideQuests.Values.Where(row => row.Day == index + 1)
                .OrderByDescending(GuideQuestHelper.IsClaimable).ThenBy(GuideQuestHelper.IsClaimed).ThenBy(row => row.ID),
        ];
        // Every tab is refreshed, since claiming all can clear badges on several days at once.
        for (var day = 1; day <= mObj_Exclamation.Count; day++)
        {
            UpdateExclamation(day);
        }

        mButtonImage_AllGet.OnOffImage(ClaimableRows.Any());
        RefreshGuidePackage(index);
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Orange, Strings.GUIDE_QUEST_TITLE, Close, 1140),
        ui.Showcase(Tone.Orange, 190,
            ui.Row(ui.Icon(Skin.Star, 34), ui.Outlined(out mText_Point).FontSize(26)).Gap(4).At(Align.TopLeft, 14, -10),
            ui.Row(ui.Icon(Skin.Clock, 26), ui.Outlined(out mText_RemainTime).FontSize(20)).Gap(8).At(Align.TopLeft, 18, -48),
            ui.ClaimAllButton(OnClickAllGetQuest).FontSize(26).Sized(190, 66).At(Align.TopRight, -12, -12).As(out mButtonImage_AllGet),
            ui.Bar(Tone.Yellow, out mProgress_Point, 28).Wide(TRACK_WIDTH).At(Align.BottomLeft, 22, 44).With(Chests(ui))),
        ui.Tabs(out mTabGroup, OnValueChangedTab, ui.Repeat(UserManager.GUIDE_QUEST_UNLOCK_DAYS, _ => DayTab(ui))).Gap(2),
        ui.List<GuideQuestListCell, GuideQuestProto>(out mScrollView, QuestCellBase.HEIGHT),
        ui.Column(ui.View(out mPackageSlot)).As(out mObj_Package)
            .With(ui.Lock(out mObj_PackageLock, ui.Outlined(out mText_PackageLock)).Solid()));

    private RectNode[] Chests(Layout ui)
    {
        var track = GuideQuestHelper.PointTrack;
        // Places a chest by its share of the last value, measured from the bar's centre. If the
        // last value is 100, a chest at 25 sits at 500 * (0.25 - 0.5) = -125 and the last one at
        // 250. Max keeps the divisor at 1 or more.
        return ui.Repeat(track.Count, index => ui.View(new GuideChest(() => OnClickGetItem(index))).Named($"Chest{index}").Into(mChests)
            .At(Align.Center, TRACK_WIDTH * (track[index].Value / (float)Math.Max(1, track[^1].Value) - 0.5f), 4));
    }

    private RectNode DayTab(Layout ui) => ui.Tab("").FontSize(22).Pad(new Insets(4, 4, 4, 6)).Into(mText_Days).With(
        ui.Icon(Skin.Lock, 28).At(Align.TopRight, 2, 10).Into(mObj_Lock),
        ui.Badge(out _).Into(mObj_Exclamation));

    /// <summary>
    /// The tabs are built with empty text, so the labels are filled in at each opening.
    /// </summary>
    private void LabelDays()
    {
        foreach (var (index, label) in mText_Days.Index())
        {
            label.Text = StringTable.GetStringFormatKey(Strings.GUIDE_QUEST_DAY, $"{index + 1}");
        }
    }

    private void UpdateExclamation(int day)
    {
        mObj_Exclamation[day - 1].SetActive(ClaimableRows.Any(row => row.Day == day));
        mObj_Lock[day - 1].SetActive(Today < day);
    }

    private void RefreshPointRewards()
    {
        var (track, points, next) = (GuideQuestHelper.PointTrack, Player.GuidePoint, Player.GuideReward);
        var most = track.LastOrDefault()?.Value ?? 0;
        // An empty track, or one that ends at 0, gives an empty bar instead of a division by zero.
        mProgress_Point.SetFillAmount(most < 1 ? 0 : points / (float)most);
        mText_Point.Text = $"{StringTable.GetString(Strings.GUIDE_QUEST_POINT)} {points} / {most}";
        foreach (var (index, (chest, reward)) in mChests.Zip(track).Index())
        {
            // GuideReward is the number of chests claimed and so the index of the next one. At 2,
            // chests 0 and 1 are open and chest 2 is next.
            chest.Show(reward.Value, isReached: points >= reward.Value, isNext: index == next, isClaimed: index < next);
        }
    }

    private void RefreshGuidePackage(int dayIndex)
    {
        var day = dayIndex + 1;
        var package = GuideQuestHelper.PackageOf(day);
        mObj_Package.SetActive(package is not null);
        if (package is null)
        {
            return;
        }

        package.BuyCount = Player.TotalPurchaseData.GetValueOrDefault(package.ID);
        mPackageSlot.ReturnToPool();
        mPackageSlot.Setup(package);
        // The lock covers two cases, a day that has not come and a purchase limit that is reached.
        // The text below tests the day first.
        mObj_PackageLock.SetActive(Today < day || package.BuyCount >= package.LimitCount);
        mText_PackageLock.Text = Today < day
            ? StringTable.GetStringFormatKey(Strings.GUIDE_QUEST_REWARD_UNLOCK_DAY_FORMAT, $"{day}")
            : StringTable.GetString(Strings.GUIDE_QUEST_PACKAGE_BOUGHT);
    }
}
