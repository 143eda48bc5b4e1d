/*
 * Shows either the video button or a free one, and closes with true once the speed is granted.
 * OpenPopup picks the button by the tutorial's step and remembers the choice in mIsFree. Both
 * buttons go through AdsManager, and the reward arrives in EventAdsFinishBattleSpeed, which saves,
 * raises the speed and closes the window. Closing from the header grants nothing.
 */
namespace Pellwick.Game.Battle;

/// <summary>Offers double speed for a video. It answers whether the speed was granted.</summary>
public sealed class PopupBattleSpeed : PopupBase<bool>
{
    /// <summary>
    /// Minutes added to the usual duration when the speed is given for free.
    /// </summary>
    private const int FREE_EXTRA_MINUTES = 50;

    private Label mText_RemainCount = null!, mText_Desc = null!, mText_Duration = null!;
    private Node mObj_Free = null!, mObj_Ads = null!;
    private bool mIsFree;

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        // Without data for this ad the count and the duration keep their old text, and the window
        // still opens.
        if (AdsData.Find(AdsType.BattleSpeed) is { } ads)
        {
            mText_RemainCount.Text = StringTable.GetStringFormatKey(Strings.REMAIN_COUNT_FORMAT, ads.Count);
            mText_Duration.Text = ExtensionComponents.FormatTimeSpan(TimeSpan.FromMinutes(ads.ProtoData.AdsWaitTime));
        }

        // Kept for the event that comes later, which needs to know whether this grant was the free
        // one.
        mIsFree = BattleTutorial.IsAt(TutorialType.StartFirstStageBattleButton, TutorialType.BattleSpeedIcon);
        mObj_Free.SetActive(mIsFree);
        mObj_Ads.SetActive(!mIsFree);
        mText_Desc.Text = StringTable.GetString(mIsFree ? Strings.FREE_BATTLE_SPEED : Strings.BATTLE_SPEED);
        if (mIsFree)
        {
            BattleTutorial.LogStep();
            // The free button has been switched on above, so the tutorial points at something that
            // is visible.
            BattleTutorial.PointAt(TutorialType.BattleSpeedFree, mObj_Free);
            BattleTutorial.LogStep();
        }

        return result;
    }

    public void OnClickAds() => AdsManager.Instance.ShowAd(AdsType.BattleSpeed);

    /// <summary>Paid out on the next frame, as if the video had been watched.</summary>
    public void OnClickFree() => AdsManager.Instance.SetupType(AdsType.BattleSpeed, false);

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.SPEED_TITLE, Close),
        ui.Showcase(Tone.Blue, 280,
            ui.Icon(HudArt.Get("dash"), 240).Playing(Motions.Bob, 3).At(Align.Center, -100, 0),
            ui.Icon(HudArt.Get("speed_2"), 170).Playing(Motions.Pulse).At(Align.Center, 130, 20),
            ui.Countdown(out mText_Duration).At(Align.Bottom, 130, 26)),
        ui.Text(out mText_Desc).FontSize(28).AtLeast(height: 70),
        ui.AdButton(Strings.SPEED_WATCH, out mText_RemainCount, OnClickAds).As(out mObj_Ads),
        ui.Button(Tone.Green, Strings.UI_FREE, OnClickFree).As(out mObj_Free));

    [EventHandler(AdsType.BattleSpeed, 0)]
    private void EventAdsFinishBattleSpeed()
    {
        // Only the free grant sets its end time here. With a wait time of 10 minutes it ends 60
        // minutes from the server's present time.
        if (mIsFree && AdsData.Find(AdsType.BattleSpeed) is { } ads)
        {
            ads.EndTime = GameInstanceManager.ServerTime.AddMinutes(ads.ProtoData.AdsWaitTime + FREE_EXTRA_MINUTES);
        }

        // Queued after the end time is set, so that the new time belongs to the data being saved.
        // It does not block the screen.
        NetworkManager.Instance.QueueMultiSave<ResponseSimple>([SaveKeys.ADS_DATA], block: false);
        // Goes up one step from its present value rather than being set to a fixed speed.
        GameInstanceManager.Instance.GameSave.PlayTimeSpeed++;
        CloseWith(true);
    }
}
