namespace Pellwick.Game.Growth;

/// <summary>
/// The window about one rabbit, skill or part. Each upgrade is saved at once, so that it outlives a game that is killed with the window
/// open; the save queue folds a quick run of them into one write. It answers whether anything changed.
/// </summary>
public abstract class GrowthInfoPopup : PopupBase<bool>
{
    protected Label mText_Title = null!;
    protected ButtonImage mImage_Upgrade = null!;
    protected RectNode mObj_Upgrade = null!;

    private readonly PendingSave mPendingSave = new();

    protected RectNode WindowRect => (RectNode)Node.FindDeep(WindowBottomBase.SHEET_NAME)!;

    public override void Open()
    {
        base.Open();
        mPendingSave.Flush();
    }

    public override void Close()
    {
        mPendingSave.Flush();
        base.Close();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            mPendingSave.Flush();
        }
    }

    protected override void OnAppQuit() => mPendingSave.Flush();

    /// <summary>Buys one level, or tells the player that the pieces are short.</summary>
    protected bool TryUpgrade(IPieceRecord? record, int[]? costs, WeeklyQuestType quest, string saveKey)
    {
        if (!ToastManager.Require(record?.TryUpgrade(costs) == true, Strings.ERR_NOT_ENOUGH_PIECE))
        {
            return false;
        }

        UserManager.Instance.UpdateWeeklyQuest(quest, 1);
        mPendingSave.Queue(saveKey, SaveKeys.WEEKLY_QUEST_DATA);
        mPendingSave.Flush();
        Answer = true;
        SoundManager.Instance.PlayUISound(EffectSoundType.RabbitUpgrade);
        return true;
    }

    /// <summary>Shows the button for what is owned and below its cap, and answers whether that is so.</summary>
    protected bool ShowUpgrade(IPieceRecord? record, int[]? costs, float maxLevel)
    {
        var canGrow = record?.Upgrade < maxLevel;
        mObj_Upgrade.SetActive(canGrow);
        mImage_Upgrade.OnOffImage(record?.CanAfford(costs) == true);
        return canGrow;
    }

    protected WindowHeader Header(Layout ui, Tone tone) => ui.Header(tone, ui.Title(out mText_Title), Close);

    protected RectNode UpgradeButton(Layout ui, Action onClick) =>
        ui.Button(Tone.Green, "growth_upgrade", Strings.GROWTH_UPGRADE, onClick).As(out mObj_Upgrade).As(out mImage_Upgrade);
}
