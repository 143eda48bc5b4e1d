/*
 * Opens the artifact window and runs the upgrade that repeats while a cell's button is held.
 * Pressing stores the cell in mLastCell and starts the timer; OnFrame then makes one try per timer
 * tick until pieces run out, the level cap is reached or the button is released. A null mLastCell
 * means that nothing is held, so ending a hold comes down to clearing it.
 */
namespace Pellwick.Game.Growth;

/// <summary>Lists the artifacts and upgrades one while its button is held. The tries are rolled here, and each is saved.</summary>
public sealed partial class PopupArtifact : BonusPopupBase
{
    private static readonly Color sSuccessColor = Color.Hex(0x65ec6c), sFailureColor = Color.Hex(0xff3232);

    private ArtifactListCell? mLastCell;
    private RepeatTimer mUpgradeTimer;

    public static bool CanUpgrade(ArtifactProto? proto) => proto is not null && UserManager.HasUserData
        && Player.ArtifactData.TryGetValue(proto.ID, out var data) && data.Upgrade < proto.MaxLevel && data.Piece > 0;

    public static bool HasUpgradable() => DataManager.Artifacts.Values.Any(CanUpgrade);

    public static float SuccessPercent(ArtifactData data) =>
        StatusHelper.GetArtifactUpgradeSuccessPercent(data.ProtoData.Percent(data.Upgrade));

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mScrollView.CellData = [.. DataManager.Artifacts.Values.OrderBy(row => row.Sort)];
        RefreshDrawButtons();
        ContentLock_Hand.Step(TutorialType.Artifact_Main, TutorialType.Artifact_Draw, mRect_AllSummon);
        return result;
    }

    public void OnClickArtifactGem() => ShowSources(ItemType.ArtifactGem, allowMove: true);

    public void OnClickDownUpgrade(ArtifactListCell cell)
    {
        if (cell.Data is not { } data)
        {
            ToastManager.Instance.Show(Strings.ERR_NOT_ENOUGH_ARTIFACT);
            return;
        }

        mLastCell = cell;
        if (RequireBelowMaximum(data) && RequirePiece(data))
        {
            mUpgradeTimer.Restart();
        }
    }

    public void OnClickUpUpgrade()
    {
        mLastCell = null;
        // During a hold TryUpgrade redraws the held cell alone, so the list is reloaded on
        // release.
        mScrollView.ReloadData(isReset: false, keepPosition: true);
    }

    /// <summary>An upgrade of the building raises the chances.</summary>
    [EventHandler(GAME_EVENT.UPDATE_BUILD, 0)]
    private void EventUpdateBuild() => mScrollView.ReloadData(keepPosition: true);

    protected override void OnFrame()
    {
        if (mLastCell is not { } cell || !mUpgradeTimer.Tick())
        {
            return;
        }

        // The piece check goes first because it accepts a null record and fails it; the cap check
        // and TryUpgrade read the record without testing it.
        if (RequirePiece(cell.Data) && RequireBelowMaximum(cell.Data!))
        {
            TryUpgrade(cell, cell.Data!);
        }
        else
        {
            OnClickUpUpgrade();
        }
    }

    /// <summary>
    /// TryUpgrade has already saved, so this just stops OnFrame from trying again after a close,
    /// pause or quit.
    /// </summary>
    protected override void SavePending() => mLastCell = null;

    private static bool RequirePiece(ArtifactData? data) => ToastManager.Require(data?.Piece > 0, Strings.ERR_NOT_ENOUGH_ARTIFACT);

    private static bool RequireBelowMaximum(ArtifactData data) =>
        ToastManager.Require(data.Upgrade < data.ProtoData.MaxLevel, Strings.ERR_CANT_OVER_MAX_LEVEL);

    private void TryUpgrade(ArtifactListCell cell, ArtifactData data)
    {
        var percent = SuccessPercent(data);
        // The chance is out of 100: at 35 a try succeeds when Rng.Value is below 0.35. From 100 up
        // it succeeds, and from 0 down it fails, without a roll.
        if (percent >= 100 || (percent > 0 && Rng.Value < percent / 100))
        {
            ToastManager.Instance.Show(Strings.SUCCESS_UPGRADE_ARTIFACT, sSuccessColor);
            data.Upgrade++;
            SoundManager.Instance.PlayUISound(EffectSoundType.UpgradeSound);
            cell.OnEffect();
        }
        else
        {
            ToastManager.Instance.Show(Strings.FAIL_UPGRADE_ARTIFACT, sFailureColor);
        }

        // A failed try costs a piece too. The count drops before UpdateContent so that the cell
        // shows what is left.
        data.Piece--;
        mUpgradeTimer.OnStep();
        cell.UpdateContent(data.ProtoData);

        // Each try is saved at once: were the game killed in mid-hold, a failed try would come back to be rolled again.
        NetworkManager.Instance.SaveEssential(SaveKeys.ARTIFACT_DATA);
    }
}
