namespace Pellwick.Game.Village;

partial class BuildController
{
    private static bool IsCovered => WindowManager.Instance.WindowCount > 1;

    public void OnClickBuild() => StartTask(CoPointerDown());

    private static WindowResult? OpenWindow(BuildType type, MainWindowLinker windows) => type switch
    {
        BuildType.AutoReward => windows.PopupAutoPlayReward.OpenPopup(),
        BuildType.CarrotFarm => windows.PopupCarrotFarm.OpenPopup(),
        BuildType.LettuceFarm => windows.PopupLettuceFarm.OpenPopup(),
        BuildType.BroccoliFarm => windows.PopupBroccoliFarm.OpenPopup(),
        BuildType.TomatoFarm => windows.PopupTomatoFarm.OpenPopup(),
        BuildType.MagicLibrary => windows.PopupSkill.OpenPopup(),
        BuildType.Artifact => windows.PopupArtifact.OpenPopup(),
        BuildType.DNA => windows.PopupDNA.OpenPopup(),
        BuildType.Soup => windows.PopupSoup.OpenPopup(),
        BuildType.FightClub => windows.PopupFightClub.OpenPopup(),
        BuildType.VampireStore => windows.PopupVampireStore.OpenPopup(),
        _ => null,
    };

    private Routine CoPointerDown()
    {
        if (ProtoData is null || mIsHidden || IsCovered || GameInstanceManager.Instance.IsInSceneTransition)
        {
            yield break;
        }

        if (mIsLock)
        {
            ShowLockToast();
            yield break;
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.Button);
        if (ProtoData.BuildType == BuildType.Store)
        {
            EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, $"{(int)MainBottomType.Store}", 0);
            yield return Wait.While(static () => IsCovered);
        }
        else if (OpenWindow(ProtoData.BuildType, MainWindowLinker.Instance) is { } window)
        {
            yield return window;
        }

        RefreshData();
        MainRootPanel.InstanceOrNull?.RefreshVillageBadges();
    }

    private void ShowLockToast()
    {
        if (mLockInfo.OpenType == ContentOpenType.Stage)
        {
            ToastManager.Instance.Show(StringTable.GetStringFormatKey(Strings.UNLOCK_STAGE_REMAIN_FORMAT,
                mLockInfo.OpenLevel - ClearedStage));
        }
        else
        {
            ExtensionComponents.ContentLockMessage(mLockInfo.OpenType, mLockInfo.OpenLevel);
        }
    }
}
