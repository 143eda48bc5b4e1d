/*
 * Drives the status line under the logo and the first-run consent. SetStatusText is the one way to
 * change the line: it stops the running dots before it starts new ones, so two animations never
 * write to the label together. CoWaitConsent shows the full-screen catcher, waits until a tap sets
 * mConsentTouched, then records the consent, starts the push setup and clears the line. The
 * agreement footer is shown earlier, while the login runs, and hidden here.
 */
namespace Pellwick.Game.Shell;

// The status line, and the consent that a first tap gives.
public sealed partial class TitleRootPanel
{
    private const int NO_STATUS = 0;
    private const int STATUS_DOT_MAX = 3;
    private const float STATUS_DOT_INTERVAL = 0.35f;

    private string mStatusBaseText = "";
    private TaskHandle? mStatusDots;
    private bool mConsentTouched;

    private static bool IsPushTokenStale => ExtensionComponents.UpdateInitTime(GameSave.PushTokenUpdateTime, Time.LocalNow);

    public void OnClickConsent() => mConsentTouched = true;

    private static bool NeedsAgreementConsent() => !GameSave.AgreementShown;

    /// <summary>
    /// Sets the flag that NeedsAgreementConsent reads, so the question is not asked again; push
    /// messages are switched on by the same tap.
    /// </summary>
    private static void ApplyAgreementConsent()
    {
        GameSave.AgreementShown = true;
        GameSave.PrivacyShown = true;
        App.OptionSave.Push = true;
        App.SavePlayerPrefs();
        AnalyticsManager.Log(AnalyticsTypes.TermsAgree);
    }

    private static Routine CoSetupPush()
    {
        if (!GameSave.PushPermissionAsked)
        {
            // Saved before the request, so that the player is asked once even if the game closes
            // while the system dialog is open.
            GameSave.PushPermissionAsked = true;
            GameSave.Save();
            NotificationManager.RequestPermissionIfNeeded();
        }

        yield return App.StartTask(NotificationManager.CoRefreshPushToken());
    }

    private void SetStatusText(int stringId, bool animateDots)
    {
        // NO_STATUS stands for an empty line and is not looked up in the string table; an empty
        // line also gets no dots.
        mStatusBaseText = stringId == NO_STATUS ? "" : StringTable.GetString(stringId);
        mText_Status.Text = mStatusBaseText;
        StopTask(ref mStatusDots);
        if (animateDots && mStatusBaseText.Length > 0)
        {
            mStatusDots = StartTask(CoAnimateStatusDots());
        }
    }

    // The missing dots are drawn invisibly, so that the centred line does not shift.
    private Routine CoAnimateStatusDots()
    {
        // Counts 1, 2, 3, 0 and round again. It has no end of its own: SetStatusText or
        // StopAllTasks stops it.
        for (var dots = 1; ; dots = (dots + 1) % (STATUS_DOT_MAX + 1))
        {
            yield return Wait.RealSeconds(STATUS_DOT_INTERVAL);
            // With one dot visible, two transparent ones follow, so the line always has the width
            // of three.
            var padding = dots < STATUS_DOT_MAX ? $"<color=#00000000>{new string('.', STATUS_DOT_MAX - dots)}</color>" : "";
            mText_Status.Text = mStatusBaseText + new string('.', dots) + padding;
        }
    }

    private void ShowAgreementNotice()
    {
        AnalyticsManager.LogFunnelOnce(Funnel.AGREEMENT_START);
        mObj_AgreementFooter.SetActive(true);
    }

    private void HideAgreementNotice() => mObj_AgreementFooter.SetActive(false);

    private Routine CoWaitConsent()
    {
        mAnim_Status.Enabled = true;
        SetStatusText(Strings.TOUCH_START_GAME, animateDots: false);
        // Cleared before the catcher appears, so that only a tap made from now on counts.
        mConsentTouched = false;
        mObj_ConsentCatcher.SetActive(true);
        yield return Wait.Until(() => mConsentTouched);

        // Hidden first, so that further taps do not reach it while the scene moves on.
        mObj_ConsentCatcher.SetActive(false);
        ApplyAgreementConsent();
        AnalyticsManager.LogFunnelOnce(Funnel.AGREEMENT_OK);
        if (IsPushTokenStale)
        {
            // On the application root, so that it outlives this scene.
            App.StartTask(CoSetupPush());
        }

        mAnim_Status.Enabled = false;
        SetStatusText(NO_STATUS, animateDots: false);
        HideAgreementNotice();
    }
}
