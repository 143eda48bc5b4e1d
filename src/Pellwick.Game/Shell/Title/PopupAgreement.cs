/*
 * Collects consent to the terms and the privacy policy, both required, and to push messages, which
 * are optional. The start button closes the window only with both required boxes ticked; the
 * accept-all button turns push on and closes without looking at the boxes. Both end in Close,
 * which records the agreement, saves, logs and refreshes the push token.
 */
namespace Pellwick.Game.Shell;

/// <summary>Asks for consent point by point. It closes only by being agreed to.</summary>
public sealed class PopupAgreement : PopupBase
{
    private Toggle mToggle_Service = null!, mToggle_Privacy = null!, mToggle_Push = null!;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        AnalyticsManager.LogFunnelOnce(Funnel.AGREEMENT_START);
        // Each opening starts with the boxes unticked. They are set silently so that clearing the
        // push box does not run its handler, which would write the option.
        mToggle_Service.SetSilently(false);
        mToggle_Privacy.SetSilently(false);
        mToggle_Push.SetSilently(false);
        return result;
    }

    public override void Close()
    {
        base.Close();
        var save = GameInstanceManager.Instance.GameSave;
        save.AgreementShown = true;
        save.Save();
        AnalyticsManager.Log(AnalyticsTypes.TermsAgree);
        AnalyticsManager.LogFunnelOnce(Funnel.AGREEMENT_OK);
        StartTask(NotificationManager.CoRefreshPushToken());
    }

    /// <summary>
    /// Left empty so that the back button cannot close the window without consent.
    /// </summary>
    public override void OnBackButton()
    {
    }

    public void OnValueChangedPush(bool isOn)
    {
        if (isOn)
        {
            NotificationManager.RequestPermissionIfNeeded();
        }

        GameInstanceManager.Instance.OptionSave.Push = isOn;
    }

    public void OnClickStart()
    {
        if (mToggle_Service.IsOn && mToggle_Privacy.IsOn)
        {
            Close();
        }
        else
        {
            ToastManager.Instance.Show(Strings.HAVE_TO_COMPULSORY_DESC);
        }
    }

    public void OnClickStartWithAccept()
    {
        // Called directly because the push box itself is not ticked here; the handler asks for
        // permission if needed and stores the choice before the window closes.
        OnValueChangedPush(true);
        Close();
    }

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.AGREEMENT_TITLE, onClose: null,
        Point(ui, out mToggle_Service, Strings.AGREEMENT_SERVICE, null, WebPages.OpenTerms),
        Point(ui, out mToggle_Privacy, Strings.AGREEMENT_PRIVACY, null, WebPages.OpenPrivacy),
        Point(ui, out mToggle_Push, Strings.AGREEMENT_PUSH, OnValueChangedPush, onRead: null),
        ui.Actions(
            ui.Button(Tone.Blue, Strings.AGREEMENT_START, OnClickStart),
            ui.Button(Tone.Green, Strings.AGREEMENT_ACCEPT_ALL, OnClickStartWithAccept)));

    private static RectNode Point(Layout ui, out Toggle toggle, Words words, Action<bool>? onChange, Action? onRead) => ui.Strip(
        ui.Checkbox(out toggle, words, onChange).Left().Grow(),
        onRead is null ? null : ui.IconButton(Tone.Blue, Skin.Search, onRead, size: 56));
}
