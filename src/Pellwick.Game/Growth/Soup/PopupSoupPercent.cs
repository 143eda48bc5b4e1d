/*
 * Pages through the soup summon tiers and shows the chance of each option grade as a number and a
 * bar. Build makes one strip per grade and collects the labels and bars in two parallel lists,
 * which RefreshData then fills for one tier. OpenPopup starts at the player's own tier, and the
 * arrows step from mCurrentLevel.
 */
namespace Pellwick.Game.Growth;

/// <summary>The odds of each effect grade, tier by tier.</summary>
public sealed class PopupSoupPercent : PopupBase
{
    private readonly List<Label> mText_Percent = [];
    private readonly List<ProgressBar> mBars = [];
    private Label mText_Level = null!;
    private int mCurrentLevel;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        RefreshData(UserManager.UserData.SoupSummonLevel);
        return result;
    }

    public void OnClickPrev() => RefreshData(mCurrentLevel > 1 ? mCurrentLevel - 1 : DataManager.SoupSummons.Count);

    /// <summary>
    /// With 10 tiers, 9 % 10 + 1 gives 10 and 10 % 10 + 1 wraps to 1, so tiers must be numbered
    /// from 1 without gaps.
    /// </summary>
    public void OnClickNext() => RefreshData(mCurrentLevel % DataManager.SoupSummons.Count + 1);

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.SOUP_ODDS, Close),
        ui.Row(
            ui.IconButton(Tone.Blue, Skin.Previous, OnClickPrev),
            ui.Row(ui.Icon("soup_pot", 72), ui.Strong(out mText_Level).FontSize(34)).Grow(),
            ui.IconButton(Tone.Blue, Skin.Next, OnClickNext)),
        ui.Column([.. Enum.GetValues<OptionGradeType>().OrderDescending().Select(grade => ui.Strip(
            ui.Icon(ResourceManager.Instance.OptionGradeSprites[grade], 52),
            ui.Bar(Tone.Orange, out _, 26).Grow().Into(mBars),
            ui.Strong("").Right().Wide(110).Into(mText_Percent)))]).Gap(6));

    private void RefreshData(int level)
    {
        mCurrentLevel = level;
        mText_Level.Text = StringTable.GetStringFormatKey(Strings.SOUP_PROMOTION_TIER_FORMAT, $"{level}");
        // Pairs by position: strips run from the highest grade down, so Percent must too. Zip
        // stops at the shortest list.
        foreach (var (text, bar, percent) in mText_Percent.Zip(mBars, DataManager.SoupSummons[level].Percent))
        {
            text.Text = $"{percent}%";
            bar.SetFillAmount(percent / 100);
        }
    }
}
