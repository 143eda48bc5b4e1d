namespace Pellwick.Game.Shell;

/// <summary>
/// The option switches that the settings and the pause window share. Each acts at once; a changed push choice is told to the server
/// when the window closes.
/// </summary>
/// <param name="window">Where the way to the system's settings is offered, if it is still open when the permission's answer comes.</param>
public sealed class OptionSwitches(WindowBase window)
{
    public Toggle BGM = null!, SFX = null!, Push = null!, Shake = null!, DamageText = null!;

    private bool mIsChangePush;

    private static OptionSaveData Options => GameInstanceManager.Instance.OptionSave;

    public void Show()
    {
        BGM.SetSilently(Options.BGMSound);
        SFX.SetSilently(Options.SFXSound);
        Push.SetSilently(NotificationManager.IsPushEnabled());
        Shake.SetSilently(Options.Shake);
        DamageText.SetSilently(Options.DamageText);
    }

    /// <summary>For the window's close.</summary>
    public void SendPushChoice()
    {
        if (mIsChangePush)
        {
            mIsChangePush = false;
            NetworkManager.Instance.SendRequest<ResponseSimple, bool, bool>(
                NetworkManager.Backend.PushNotification.Change, Options.Push, Options.Push);
        }
    }

    public void OnValueChangedBGM(bool isOn)
    {
        SoundManager.Instance.ChangeVolumn(VolumnGroup.Music, isOn ? SoundManager.MUSIC_ON : 0);
        Options.BGMSound = isOn;
    }

    public void OnValueChangedSFX(bool isOn)
    {
        SoundManager.Instance.ChangeVolumn(VolumnGroup.Effect, isOn ? SoundManager.EFFECTS_ON : 0);
        Options.SFXSound = isOn;
    }

    public void OnValueChangedShake(bool isOn) => Options.Shake = isOn;

    public void OnValueChangedDamageText(bool isOn) => Options.DamageText = isOn;

    public void OnValueChangedPush(bool isOn)
    {
        mIsChangePush = true;
        if (isOn)
        {
            NotificationManager.RequestPermission(isGranted =>
            {
                ApplyPush(isGranted);
                if (!isGranted && window.IsCanvasActive)
                {
                    window.StartTask(CoGuideToNotificationSettings());
                }
            });
        }
        else
        {
            NotificationManager.CancelAll();
            ApplyPush(false);
        }
    }

    private void ApplyPush(bool isOn)
    {
        Options.Push = isOn;
        Push.SetSilently(isOn);
        NotificationManager.SyncPushTopics();
    }

    private Routine CoGuideToNotificationSettings()
    {
        var answer = GlobalPopupManager.Instance.Open(
            Strings.TITLE_NOTICE, Strings.PUSH_PERMISSION_DENIED_DESC, Strings.PUSH_OPEN_SETTINGS, Strings.CANCEL);
        yield return answer;
        if (answer is { Value: true })
        {
            ApplyPush(true);
            NotificationManager.OpenAppNotificationSettings();
        }
    }
}
