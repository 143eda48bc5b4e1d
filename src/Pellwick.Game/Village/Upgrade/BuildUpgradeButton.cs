/*
 * Each frame, while the strip and its window are showing, OnFrame resolves the building's record,
 * condenses it into a State and calls Draw if that differs from the last one drawn. Clicks go
 * through Run, which starts one flow at a time on the owning window and forces a redraw when it
 * ends. The rules and the steps of finishing live in BuildUpgradeHelper, while starting an upgrade
 * is left to a popup. Build must have run before the first draw, because it fills the fields that
 * Draw writes to.
 */
namespace Pellwick.Game.Village;

/// <summary>The strip in a building's own window that shows the state of its upgrade, and starts or finishes it.</summary>
public sealed class BuildUpgradeButton(BuildType buildType) : Component, IView
{
    private const float BUTTON_WIDTH = 190;
    private const float BUTTON_HEIGHT = 78;

    private LocalizedText mText_Title = null!;
    private Label mText_Currency = null!, mText_ImmediatelyGem = null!, mText_Time = null!;
    private ButtonImage mButtonImage = null!;
    private Node mObj_Immediately = null!, mObj_Finish = null!, mObj_Max = null!, mObj_Time = null!;
    private WindowBase mOwner = null!;
    private InputGroup mGroup = null!;
    private BuildData? mData;
    /// <summary>
    /// Null stands for nothing drawn yet; it differs from every State, so the next OnFrame draws.
    /// </summary>
    private State? mShown;
    private bool mIsBusy;
    private bool mHidden;

    /// <summary>
    /// The last four children share one place in the row. Draw shows just one of them at a time,
    /// and until then only the upgrade button is visible.
    /// </summary>
    public RectNode Build(Layout ui) => ui.CardRow(
        ui.Stack(BuildArt.Building(ui, buildType).Scaled(0.3f).At(Align.Bottom, 0, 4)).Sized(84, 80),
        ui.Column(
            ui.Strong(Strings.BUILD_UPGRADE).FontSize(26).Left().As(out mText_Title),
            ui.Row(ui.Icon(Skin.Clock, 26), ui.Note(out mText_Time).OneLine()).Gap(6).Left().As(out mObj_Time)).Gap(0).Grow(),
        Fitted(ui.PriceButton(Strings.BUILD_UPGRADE, ItemType.Wood, out mText_Currency, OnClickBuildUpgrade, Tone.Green))
            .As(out mButtonImage),
        Fitted(ui.PriceButton(Strings.IMMEDIATELY_FINISH, ItemType.FreeGem, out mText_ImmediatelyGem, OnClickFinishImmediately))
            .As(out mObj_Immediately).Hidden(),
        Fitted(ui.Button(Tone.Green, Strings.BUILD_FINISH, OnClickFinish)).With(ui.Shine()).As(out mObj_Finish).Hidden(),
        Fitted(ui.Button(Tone.Grey, Strings.BUILD_MAX_LEVEL, OnClickMax)).As(out mObj_Max).Hidden())
        .Pad(new Insets(10, 6, 10, 10)).Tall(96).Having(mGroup = new InputGroup());

    /// <summary>A hidden strip keeps its place in the window.</summary>
    public void SetVisible(bool isVisible)
    {
        // OnFrame also skips drawing while this is set, so the shown state is dropped below to
        // bring the strip up to date when it returns.
        mHidden = !isVisible;
        (mGroup.Alpha, mGroup.BlocksTouches, mGroup.Interactable) = (isVisible ? 1 : 0, isVisible, isVisible);
        Invalidate();
    }

    public void Invalidate() => mShown = null;

    public void OnClickBuildUpgrade() => Run(CoOpenUpgradePopup);

    public void OnClickFinish() => Run(data => BuildUpgradeHelper.CoFinish(data, mOwner.Node));

    public void OnClickFinishImmediately() => Run(data => BuildUpgradeHelper.CoFinishImmediately(data, mOwner.Node));

    public void OnClickMax() => BuildUpgradeHelper.ShowMaxToast();

    protected override void OnCreate() => mOwner = Node.GetInParent<WindowBase>()!;

    protected override void OnFrame()
    {
        // The cheap tests come first, so no record is looked up or created for a strip that can't
        // be seen.
        if (!mHidden && mOwner.IsCanvasActive && ResolveData() is { } data && State.Of(data) is var state && state != mShown)
        {
            mShown = state;
            Draw(data, state);
        }
    }

    private static RectNode Fitted(RectNode button) => button.FontSize(22).Pad(new Insets(8, 0, 8, 8)).Sized(BUTTON_WIDTH, BUTTON_HEIGHT)
        .Do(node => (node.FindDeep("Icon") as RectNode)?.Sized(30));

    private static Routine CoOpenUpgradePopup(BuildData data)
    {
        // Waits for the popup's result, so the strip stays busy and ignores further clicks while
        // the popup is open.
        yield return MainWindowLinker.Instance.PopupBuildUpgrade.OpenPopup(data);
    }

    private BuildData? ResolveData()
    {
        if (!UserManager.HasUserData)
        {
            return null;
        }

        // The cached record is dropped when user data no longer holds it under that ID, for
        // instance after the data was replaced. Otherwise the strip would go on showing and
        // changing a stale record.
        if (mData is null || UserManager.UserData.BuildData.GetValueOrDefault(mData.ID) != mData)
        {
            mData = BuildUpgradeHelper.GetOrCreateData(buildType);
        }

        if (mData is null)
        {
            Log.Error($"[BuildUpgradeButton] build.csv 에 BuildType.{buildType} 행이 없다 — '{Node.Name}' 증축 버튼 배선 실패.");
            // Without a table row there is nothing to draw, and disabling the component keeps
            // OnFrame from logging the same error each frame.
            Enabled = false;
        }

        return mData;
    }

    private void Draw(BuildData data, State state)
    {
        // Below the maximum level, the sign of Remain picks the button: -1 means no upgrade runs
        // and offers the upgrade, above 0 offers finishing for gems, and exactly 0 offers the
        // plain finish.
        var isReady = state is { IsMax: false, Remain: < 0 };
        BuildUpgradeHelper.ShowTitle(mText_Title, data);
        mObj_Max.SetActive(state.IsMax);
        mButtonImage.SetActive(isReady);
        mObj_Immediately.SetActive(state is { IsMax: false, Remain: > 0 });
        mObj_Finish.SetActive(state is { IsMax: false, Remain: 0 });
        mObj_Time.SetActive(!state.IsMax);
        // An idle building shows how long the upgrade would take, a running one the time left. At
        // maximum level the row is hidden, and Max only keeps -1 out of the text.
        mText_Time.Text = ExtensionComponents.FormatTime(isReady ? StatusHelper.GetBuildNeedTime(data) : Math.Max(0, state.Remain));
        mText_Currency.Text = BuildUpgradeHelper.WoodText(state.Have, state.Need);
        mText_Currency.Color = state.Have >= state.Need ? Color.White : Tone.Red.Light;
        mButtonImage.OnOffImage(state.Have >= state.Need);
        mText_ImmediatelyGem.Text = ExtensionComponents.GetNumberSymbols(state.Gem);
        mText_ImmediatelyGem.Color = EventRewardHelper.TotalGem >= state.Gem ? Color.White : Tone.Red.Light;
    }

    /// <summary>
    /// Takes a function instead of a routine so that the flow is built after the busy test and with
    /// the record resolved at the time of the click.
    /// </summary>
    private void Run(Func<BuildData, Routine> flow)
    {
        if (!mIsBusy && ResolveData() is { } data)
        {
            // On the window, whose tasks outlive a page that is switched off.
            mOwner.StartTask(CoRun(flow(data)));
        }
    }

    private Routine CoRun(Routine flow)
    {
        mIsBusy = true;
        yield return Wait.For(flow);
        mIsBusy = false;
        // Forces a redraw even if the flow left every value as it was.
        Invalidate();
    }

    // All that the strip shows. It is redrawn only when this changes.
    private readonly record struct State(int Level, bool IsMax, int Need, int Have, int Remain, int Gem)
    {
        public static State Of(BuildData data)
        {
            var isMax = BuildUpgradeHelper.IsMaxLevel(data);
            var remain = BuildUpgradeHelper.RemainSeconds(data);
            // The cost is looked up only for an idle building below the maximum level. Otherwise
            // it is 0, so wood is compared with nothing while the price button is hidden.
            var need = isMax || remain >= 0 ? 0 : StatusHelper.GetBuildNeedWood(data);
            // Rounding up makes the state change once a second instead of every frame, and keeps
            // the finish button back until the time is really over: 0.2 seconds left still counts
            // as 1. The -1 of an idle building passes through unchanged.
            return new State(data.Level, isMax, need, BuildUpgradeHelper.Wood, (int)MathF.Ceiling(remain),
                BuildUpgradeHelper.ImmediatelyNeedGem(remain));
        }
    }
}
