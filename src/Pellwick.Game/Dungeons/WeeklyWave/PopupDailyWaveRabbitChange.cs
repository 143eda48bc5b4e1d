/*
 * Charges wave points to redraw the weekly roster from a confirmation window. OpenPopup writes the
 * price and balance and hands back the pending result. The button then leads through
 * OnClickChange, which checks the balance, to CoWaitChange, which redraws, spends and commits.
 * CloseWith(true) is reached once the transaction reports success.
 */
namespace Pellwick.Game.Dungeons;

/// <summary>Draws the week's team again, for points. Answers whether a new one was drawn and saved.</summary>
public sealed class PopupDailyWaveRabbitChange : PopupBase<bool>
{
    private Label mText_Price = null!, mText_Points = null!;

    /// <summary>
    /// Read from the settings at each use, so the check and the spending do not rely on the number
    /// the label shows.
    /// </summary>
    private static int Price => DataManager.GameSettings.WeeklyWaveDeckRefreshPoint;
    private static long Points => EventRewardHelper.Count(ItemType.DailyWavePoint);

    public WindowResult<bool> OpenPopup()
    {
        mText_Price.Text = $"{Price}";
        mText_Points.Text = $"{Points}";
        return OpenForResult();
    }

    public void OnClickChange()
    {
        if (ToastManager.Require(Points >= Price, Strings.ERR_NOT_ENOUGH_DAILY_WAVE_POINT))
        {
            StartTask(CoWaitChange());
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Red, Strings.WEEKLY_WAVE_CHANGE_TITLE, Close),
        ui.Showcase(Tone.Night, 220,
            ui.Figure(Cast.GUARD, scale: 0.74f, facesRight: true).At(Align.Bottom, -160, 18),
            ui.Icon(Skin.Refresh, 96).Playing(Motions.Pulse),
            ui.Figure(Cast.APPRENTICE, scale: 0.74f).At(Align.Bottom, 160, 18)),
        ui.Text(Strings.CHANGE_DAILY_WAVE_RABBIT_FORMAT).FontSize(28),
        ui.StatRow(ResourceManager.Instance.Currencies[ItemType.DailyWavePoint], Strings.WEEKLY_WAVE_YOUR_POINTS, out mText_Points),
        ui.PriceButton(Strings.WEEKLY_WAVE_CHANGE, ItemType.DailyWavePoint, out mText_Price, OnClickChange));

    private Routine CoWaitChange()
    {
        // Begins before anything changes and names all that will: two keys for the redrawn deck,
        // and the item data for the points spent.
        var change = SaveTransaction.Begin(SaveKeys.WEEKLY_WAVE_DECK_LIST, SaveKeys.WEEKLY_WAVE_DECK_WEEK, SaveKeys.ITEM_DATA);
        if (DailyWaveSeasonContext.RerollWeeklyRoster(DailyInitHelper.GetOperationalWeekIndex(GameInstanceManager.ServerTime)))
        {
            // Points go only after the reroll answers true, and both changes are then covered by
            // the one commit.
            EventRewardHelper.Spend(ItemType.DailyWavePoint, Price);
            yield return change.Commit();
        }

        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            CloseWith(true);
        }
    }
}
