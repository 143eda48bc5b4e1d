namespace Pellwick.Game.Battle;

/// <summary>The pause window: the options, what the battle can give, and the way out. It answers whether the player gives up.</summary>
public sealed partial class PopupBattleQuit : PopupBase<bool>
{
    private bool mIsChangePush;

    private static OptionSaveData Options => GameInstanceManager.Instance.OptionSave;

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mToggle_BGM.SetSilently(Options.BGMSound);
        mToggle_SFX.SetSilently(Options.SFXSound);
        mToggle_Push.SetSilently(Options.Push && NotificationManager.IsPermissionGranted());
        mToggle_Shake.SetSilently(Options.Shake);
        mToggle_DamageText.SetSilently(Options.DamageText);
        ShowRewards(GameInstanceManager.Instance.NextBattleInfo!);
        return result;
    }

    public override void Close()
    {
        base.Close();
        if (mIsChangePush)
        {
            NetworkManager.Instance.SendRequest<ResponseSimple, bool,
                bool>(NetworkManager.Backend.PushNotification.Change, Options.Push, Options.Push);
        }
    }

    public void OnClickGiveup() => CloseWith(true);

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
            NotificationManager.RequestPermission(OnPermissionAnswer);
        }
        else
        {
            NotificationManager.CancelAll();
            ApplyPushOption(false);
        }
    }

    private void OnPermissionAnswer(bool isGranted)
    {
        ApplyPushOption(isGranted);
        if (!isGranted && IsCanvasActive)
        {
            StartTask(CoGuideToNotificationSettings());
        }
    }

    private void ApplyPushOption(bool isOn)
    {
        Options.Push = isOn;
        mToggle_Push.SetSilently(isOn);
        NotificationManager.SyncPushTopics();
    }

    private Routine CoGuideToNotificationSettings()
    {
        var answer = GlobalPopupManager.Instance.Open(
            Strings.TITLE_NOTICE, Strings.PUSH_PERMISSION_DENIED_DESC, Strings.PUSH_OPEN_SETTINGS, Strings.CANCEL);
        yield return answer;
        if (answer is { Value: true })
        {
            ApplyPushOption(true);
            NotificationManager.OpenAppNotificationSettings();
        }
    }
}
