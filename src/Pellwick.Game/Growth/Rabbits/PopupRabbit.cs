/*
 * Lists the rabbits and decides what a click on one does. OpenPopup clears any unfinished
 * placement and rebuilds the list before it sets up the tutorial and guide hands. OnClickRabbit
 * passes the rabbit to PickRabbit while mIsBatching is set, and otherwise opens its info popup.
 * CoWaitInfo and CoWaitCollection wait for the popup they opened, then refresh what it may have
 * changed.
 */
namespace Pellwick.Game.Growth;

/// <summary>The rabbit tab: every rabbit, and the stage deck above them. Changes to the deck are saved as they are made.</summary>
public sealed partial class PopupRabbit : MainPopupBase
{
    /// <summary>
    /// A field initializer cannot use instance methods, so UpgradeAllRabbits is static; the refresh
    /// that needs this window is passed to Start.
    /// </summary>
    private readonly BatchUpgrade mBatchUpgrade =
        new(UpgradeAllRabbits, WeeklyQuestType.RabbitUpgrade, Strings.RABBIT_BATCH_UPGRADE_NONE, SaveKeys.RABBIT_DATA);

    /// <summary>
    /// Starts from the owned rabbits. An ID with no row in the table gives null and is left out
    /// instead of throwing.
    /// </summary>
    private static IEnumerable<RabbitData> ShownRabbits => UserManager.UserData.RabbitData.Values
        .Where(static rabbit => DataManager.Rabbits.GetValueOrDefault(rabbit.ID) is { DisplayType: DisplayType.Show });

    public override MainBottomType? BottomType => MainBottomType.Rabbit;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mIsBatch = false;
        ResetPlacement();
        UpdateExclamation();
        UpdateBatchDeck();
        SortRabbit();
        // An earlier opening may have switched scrolling off for the tutorial, so it is restored
        // before the step is checked.
        mScrollView.ScrollView.Enabled = true;
        if (ContentLock_Hand.CurrentStep is TutorialType.Rabbit_Main or TutorialType.Rabbit_AutoBatch)
        {
            AnalyticsManager.LogTutorialStep(UserManager.UserData.Tutorial);
            mScrollView.ScrollView.Enabled = false;
            ContentLock_Hand.Instance.On(TutorialType.Rabbit_AutoBatch, mRect_AutoBatch);
        }

        mGuideEscapeArmed = false;
        RefreshFirstRabbitGuide();
        return result;
    }

    public override void Close()
    {
        base.Close();
        SaveDeck();
        ContentLock_Hand.Step(TutorialType.Rabbit_Close, TutorialType.StartThirdStage, null);
    }

    public void OnClickRabbit(RabbitListCell cell)
    {
        if (mIsBatching)
        {
            PickRabbit(cell.ProtoData);
        }
        else
        {
            StartTask(CoWaitInfo(cell.ProtoData));
        }
    }

    private static int UpgradeAllRabbits()
    {
        var settings = DataManager.GameSettings;
        // The sum does the work as well as the counting: evaluating it calls UpgradeFully on each
        // shown rabbit.
        return ShownRabbits.Sum(rabbit =>
            rabbit.UpgradeFully(settings.UpgradePiece(rabbit.Proto.Grade.ChangeGrade()), settings.RabbitMaxLevel));
    }

    private void OnClickBatchUpgrade() => mBatchUpgrade.Start(this, () =>
    {
        SortRabbit();
        UpdateExclamation();
    });

    private void OnClickCollection() => StartTask(CoWaitCollection());

    private void UpdateExclamation() => mObj_CollectionExclamation.SetActive(CollectionHelper.HasUpgradable());

    /// <summary>
    /// Redraws the rows in their present order and keeps the scroll position; SortRabbit is the one
    /// that reorders.
    /// </summary>
    private void ReloadList() => mScrollView.ReloadData(isReset: true, keepPosition: true);

    private void SortRabbit()
    {
        // The flags must be fresh before the sort below, which uses them as its first key.
        foreach (var row in DataManager.Rabbits.Values)
        {
            row.IsStageBatched = IsInDeck(row);
        }

        // True sorts before false here, so deck members lead, then owned rabbits, then higher
        // grades. An owned rabbit of low grade therefore stands above a missing one of high grade.
        mScrollView.CellData =
        [
            .. DataManager.Rabbits.Values.Where(static row => row.DisplayType == DisplayType.Show)
                .OrderByDescending(static row => row.IsStageBatched)
                .ThenByDescending(static row => UserManager.UserData.RabbitData.ContainsKey(row.ID))
                .ThenByDescending(static row => row.Grade),
        ];
    }

    private Routine CoWaitInfo(RabbitProto rabbit)
    {
        var isUpgraded = MainWindowLinker.Instance.PopupRabbitInfo.OpenPopup(rabbit);
        yield return isUpgraded;
        // The value is read only after the wait; closing without an upgrade skips the redraw.
        if (isUpgraded.Value)
        {
            ReloadList();
            UpdateExclamation();
        }

        ContentLock_Hand.Step(TutorialType.RabbitInfo_Close, TutorialType.Rabbit_Close, null);
    }

    private Routine CoWaitCollection()
    {
        yield return MainWindowLinker.Instance.PopupCollection.OpenPopup();
        UpdateExclamation();

        // Rabbits can be upgraded from there too.
        ReloadList();
    }
}
