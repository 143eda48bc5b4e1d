/*
 * Fills the upgrade popup for one building and keeps it in step with the building's state.
 * OpenPopup picks the picture by building type and then calls RefreshData, which writes the title,
 * the bonus text and the next level. RefreshData also chooses between the next-level badge and the
 * progress bar, and ShowProgress sets how full that bar is.
 */
using System.Globalization;

namespace Pellwick.Game.Village;

/// <summary>Shows what a building gives now and at its next level, and upgrades it.</summary>
public sealed partial class PopupBuildUpgrade : BuildBase
{
    private const string NEXT_BONUS_FORMAT = "{0}\n<color=#40FF2B>▶ {1}</color>";

    /// <summary>
    /// Type whose picture is in mStand, or null before the first one, so the first ShowBuilding
    /// call builds a picture whatever the type.
    /// </summary>
    private BuildType? mShownType;

    /// <summary>The stat of these is the share of a time that is left, and is shown as the share saved.</summary>
    public static bool IsTimeScaleBuild(BuildType type) =>
        type is BuildType.CarrotFarm or BuildType.LettuceFarm or BuildType.BroccoliFarm or BuildType.TomatoFarm or BuildType.DNA;

    /// <summary>
    /// Gives the stat as a percentage with at most one decimal: 0.85 gives "15" for a time-scale
    /// building and "85" for another. A level past the end reads the last entry, so level 5 of
    /// three entries reads index 2. Stat must not be empty, because Math.Clamp throws when its
    /// maximum is -1; BonusText checks this first.
    /// </summary>
    public static string FormatStatPercent(BuildProto row, int level)
    {
        var stat = row.Stat[Math.Clamp(level, 0, row.Stat.Length - 1)];
        return ((IsTimeScaleBuild(row.BuildType) ? 1 - stat : stat) * 100).ToString("0.#", CultureInfo.InvariantCulture);
    }

    public override WindowResult OpenPopup(BuildData data)
    {
        var result = base.OpenPopup(data);
        ShowBuilding(data.ProtoData.BuildType);
        RefreshData();
        return result;
    }

    protected override void RefreshData()
    {
        base.RefreshData();
        var isMax = BuildUpgradeHelper.IsMaxLevel(mData);
        // A set EndTime means that an upgrade is running. Below the maximum level exactly one of
        // badge and bar is shown; at the maximum both are hidden.
        var hasNext = !isMax && mData.EndTime is null;
        BuildUpgradeHelper.ShowTitle(mLocalized_Title, mData);
        mText_Level.Text = BonusText(mData.ProtoData, mData.Level, hasNext);
        mText_NextLevel.Text = SlotBase.LevelText(mData.Level + 1);
        mObj_NextLevel.SetActive(hasNext);
        mProgress.SetActive(!isMax && !hasNext);
    }

    /// <summary>
    /// With 30 of 120 seconds left the bar stands at 0.75. The divisor is at least 1, so a build
    /// time of zero cannot divide by zero, and the clamp holds the bar within its ends when more
    /// time remains than the full build time.
    /// </summary>
    protected override void ShowProgress(float remainSeconds) =>
        mProgress.SetFillAmount(Maths.Clamp01(1 - remainSeconds / Math.Max(1, StatusHelper.GetBuildNeedTime(mData))));

    private static string BonusText(BuildProto row, int level, bool hasNext)
    {
        // Without stats or an info text for the type there is no bonus to show, so the plain level
        // text stands in.
        if (row.Stat.Length == 0 || !StringConstants.BUILD_TYPE_UPGRADE_INFO.TryGetValue(row.BuildType, out var format))
        {
            return SlotBase.LevelText(level);
        }

        var now = StringTable.GetStringFormatKey(format, FormatStatPercent(row, level));
        var next = StringTable.GetStringFormatKey(format, FormatStatPercent(row, level + 1));
        return hasNext ? string.Format(CultureInfo.InvariantCulture, NEXT_BONUS_FORMAT, now, next) : now;
    }

    private void ShowBuilding(BuildType type)
    {
        // The picture depends on the type alone, so a refresh or a new level keeps it. The old
        // child is discarded before the new one is added, or two pictures would share the stand.
        if (mShownType != type)
        {
            mShownType = type;
            mStand.Children.FirstOrDefault()?.Discard();
            mStand.With(BuildArt.Building(Layout.Kit, type));
        }
    }
}
