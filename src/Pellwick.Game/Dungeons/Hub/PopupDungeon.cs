/*
 * Shows the dungeon hub as a bottom sheet and leads from each door to that dungeon's own window.
 * OpenPopup refreshes the doors, moves a waiting tutorial step on and returns a result that Close
 * completes. A click handler opens a dungeon window and hands its result to CoRefreshAfter, which
 * repaints the doors once that window is done, since a visit may have used tickets.
 */
namespace Pellwick.Game.Dungeons;

/// <summary>The dungeon hub: a sheet with a door to each dungeon. It changes nothing itself.</summary>
public sealed class PopupDungeon : WindowBottomBase
{
    private DungeonDoor mArtifact = null!, mDNA = null!, mDailyWave = null!, mPoison = null!;
    private ScrollView mScrollView = null!;
    private WindowResult? mResult;

    private static MainWindowLinker Windows => MainWindowLinker.Instance;

    private DungeonDoor[] Doors => [mArtifact, mDNA, mDailyWave, mPoison];

    public WindowResult OpenPopup()
    {
        OpenWithBottomAnimation();
        // This asks only whether an entry for the content exists; whether it is open yet is tested
        // on the click.
        mDailyWave.SetActive(BuildController.HasContentOpenEntry(ContentType.DailyWaveDungeon));
        RefreshData();
        // Each call acts only when the tutorial stands at its own Main step, so an ordinary
        // opening passes through all four unchanged.
        StepTutorial(TutorialType.ArtifactDungeon_Main, TutorialType.ArtifactDungeon_Start, mArtifact);
        StepTutorial(TutorialType.DNADungeon_Main, TutorialType.DNADungeon_Start, mDNA);
        StepTutorial(TutorialType.PoisonDungeon_Main, TutorialType.PoisonDungeon_Start, mPoison);
        StepTutorial(TutorialType.DailyWaveDungeon_Main, TutorialType.DailyWaveDungeon_Start, mDailyWave);
        return mResult = new WindowResult();
    }

    public override void Close()
    {
        // The result doubles as the open flag. It is cleared after Done, so a second Close does
        // nothing.
        if (mResult is not null)
        {
            CloseBottomPopupAnimation();
            Dungeon.HideGuide();
            mResult.Done();
            mResult = null;
        }
    }

    public void CloseBottomPopup() => Close();

    public override void OnBackButton() => Close();

    public void RefreshData()
    {
        Array.ForEach(Doors, door => door.Refresh());
        ShowFirstDungeonGuide();
    }

    public void ShowFirstDungeonGuide()
    {
        OnboardingFunnel.Sample();
        // The search stops at the first door whose ShowGuide answers true, so the order in Doors
        // is the priority: the daily wave is asked before poison, although it stands below it on
        // the sheet.
        if (Array.Find(Doors, door => door.Dungeon.ShowGuide(door.StartButton)) is { } guided)
        {
            BringIntoView(guided);
        }
    }

    public void OnClickArtifactDungeon() => StartTask(CoRefreshAfter(Windows.PopupArtifactDungeon.OpenPopup()));

    public void OnClickDNADungeon() => StartTask(CoRefreshAfter(Windows.PopupDNADungeon.OpenPopup()));

    public void OnClickPoisonDungeon() => StartTask(CoRefreshAfter(Windows.PopupPoisonDungeon.OpenPopup()));

    public void OnClickDailyWaveDungeon()
    {
        if (BuildController.IsContentOpen(ContentType.DailyWaveDungeon))
        {
            StartTask(CoRefreshAfter(Windows.PopupDailyWaveDungeon.OpenPopup()));
        }
    }

    protected override RectNode Build(Layout ui) => ui.Sheet(ui.Header(Tone.Purple, Strings.DUNGEON_HUB_TITLE, Close, height: 1100),
        ui.Scroll(
            ui.View(new DungeonDoor(Dungeon.Artifact, OnClickArtifactDungeon)).As(out mArtifact),
            ui.View(new DungeonDoor(Dungeon.DNA, OnClickDNADungeon)).As(out mDNA),
            ui.View(new DungeonDoor(Dungeon.Poison, OnClickPoisonDungeon)).As(out mPoison),
            ui.View(new DungeonDoor(Dungeon.WeeklyWave, OnClickDailyWaveDungeon)).As(out mDailyWave)).As(out mScrollView));

    private Routine CoRefreshAfter(WindowResult dungeonWindow)
    {
        yield return dungeonWindow;
        RefreshData();
    }

    private void StepTutorial(TutorialType whenStep, TutorialType nextStep, DungeonDoor door)
    {
        if (ContentLock_Hand.CurrentStep == whenStep)
        {
            AnalyticsManager.Log(AnalyticsTypes.Tutorial);
            BringIntoView(door);
            ContentLock_Hand.Step(whenStep, nextStep, door.StartButton);
        }
    }

    private void BringIntoView(DungeonDoor door)
    {
        // Only the last two doors in the list move the scroll view; for the other two it stays
        // where it is.
        if (door == mDailyWave || door == mPoison)
        {
            mScrollView.VerticalPosition = 0;
        }
    }
}
