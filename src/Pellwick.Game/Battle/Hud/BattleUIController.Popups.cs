/*
 * Creates the battle popups lazily and keeps a list of them, so that a new battle can put right
 * the ones that the last battle left half closed. The window popups go through Create, which
 * records them in mPopups. BeginBattleUI calls RestPopups after it has stopped the old battle's
 * tasks.
 */
namespace Pellwick.Game.Battle;

// Each popup is made on first use and lives as long as the view.
partial class BattleUIController
{
    private readonly List<WindowBase> mPopups = [];
    private PopupCardDraft? mPopupCardDraft;
    private BattleRabbitInfoCard? mRabbitInfoCard;

    /// <summary>
    /// Backed by a named field, so that CloseCardDraftIfOpen can look at the popup without creating
    /// it.
    /// </summary>
    public PopupCardDraft PopupCardDraft => mPopupCardDraft ??= Create<PopupCardDraft>();
    public PopupSelectDraftInfo PopupSelectDraftInfo => field ??= Create<PopupSelectDraftInfo>();
    public PopupBattleSpeed PopupBattleSpeed => field ??= Create<PopupBattleSpeed>();
    public PopupPackageOpen PopupPackageOpen => field ??= Create<PopupPackageOpen>();

    public PopupBattleQuit PopupBattleQuit => field ??= Create<PopupBattleQuit>();
    public PopupTutorialHelp PopupTutorialHelp => field ??= Create<PopupTutorialHelp>();
    public PopupStageClearAnimation PopupStageClearAnimation => field ??= Create<PopupStageClearAnimation>();
    public PopupStageFailAnimation PopupStageFailAnimation => field ??= Create<PopupStageFailAnimation>();
    public PopupStageResult PopupStageResult => field ??= Create<PopupStageResult>();
    public PopupArtifactResult PopupArtifactResult => field ??= Create<PopupArtifactResult>();
    public PopupDNAResult PopupDNAResult => field ??= Create<PopupDNAResult>();
    public PopupPoisonResult PopupPoisonResult => field ??= Create<PopupPoisonResult>();
    public PopupDailyWaveResult PopupDailyWaveResult => field ??= Create<PopupDailyWaveResult>();
    public PopupMoonlightResult PopupMoonlightResult => field ??= Create<PopupMoonlightResult>();
    /// <summary>
    /// Made directly through Layout, so it is not in mPopups and RestPopups passes it by.
    /// </summary>
    public BattleRabbitInfoCard RabbitInfoCard => mRabbitInfoCard ??= Layout.Create<BattleRabbitInfoCard>(Node);

    public void CloseCardDraftIfOpen() => mPopupCardDraft?.CloseIfOpen();

    /// <summary>
    /// A popup made in any other way would miss the clean-up in RestPopups.
    /// </summary>
    private T Create<T>() where T : WindowBase, new()
    {
        var popup = Layout.Create<T>(Node);
        mPopups.Add(popup);
        return popup;
    }

    // A battle's end switches the view off in the middle of its last window's closing, which leaves that window shown and locked.
    private void RestPopups()
    {
        // Windows that the manager still lists are left alone; only popups it no longer tracks are
        // told that they were dropped.
        foreach (var popup in mPopups.Except(WindowManager.Instance.Windows))
        {
            popup.OnDroppedBySceneChange();
        }
    }
}
