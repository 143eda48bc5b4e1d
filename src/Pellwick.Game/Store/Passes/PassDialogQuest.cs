/*
 * Adapts the pass page to the quest pass, where only the current tier's free reward can be claimed
 * and a paid reward needs its free one taken first. The season countdown is drawn on opening, and
 * OnFrame then redraws it about every half second.
 */
namespace Pellwick.Game.Store;

/// <summary>The pass whose tiers are bought with quest points, one after another, and which starts over each season.</summary>
public sealed class PassDialogQuest() : PassDialogBase(PassType.Quest)
{
    private const float ResetTimerRefreshInterval = 0.5f;

    private Label mText_ResetTime = null!;
    private float mNextResetTimerRefresh;

    protected override (Tone, string, string) Look => (Tone.Teal, "R_3_03", "icon_pass_point");

    public override void Open()
    {
        base.Open();
        RefreshResetTimer();
    }

    protected override RectNode BuildHeaderNote(Layout ui) => ui.Row(ui.Countdown(out mText_ResetTime));

    protected override void OnFrame()
    {
        if (Time.Unscaled >= mNextResetTimerRefresh)
        {
            RefreshResetTimer();
        }
    }

    protected override int GetFocusIndex(List<PassProto> tiers)
    {
        var current = PassSystemHelper.GetCurrentQuestTierId();
        // With no current tier, the tier count makes the distance from the bottom 0 in
        // RefreshData, so the list scrolls to its end.
        return current == PassSystemHelper.NO_TIER ? tiers.Count : Math.Max(0, tiers.FindIndex(tier => tier.ID == current));
    }

    protected override bool CheckReached(PassListCell cell, bool isPay)
    {
        // The base class calls this only after its null test, so cell.Data is set here.
        var isItsTurn = isPay ? cell.Data!.Free : cell.ProtoData.ID == PassSystemHelper.GetCurrentQuestTierId();
        if (!ToastManager.Require(isItsTurn, Strings.PASS_HAVE_TO_BEFORE_REWARD_GET))
        {
            return false;
        }

        // Only the free reward spends points, so the paid one skips this test. A shortfall opens
        // the quest popup instead of showing a message.
        if (!isPay && PassSystemHelper.GetPassPoint() < cell.ProtoData.Point)
        {
            MainWindowLinker.Instance.PopupQuest.OpenPopup();
            return false;
        }

        return true;
    }

    private void RefreshResetTimer()
    {
        mNextResetTimerRefresh = Time.Unscaled + ResetTimerRefreshInterval;
        mText_ResetTime.Text = PassSystemHelper.FormatResetRemain(UserManager.UserData?.PassInitTime);
    }
}
