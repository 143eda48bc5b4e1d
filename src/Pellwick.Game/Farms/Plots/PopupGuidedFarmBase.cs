namespace Pellwick.Game.Farms;

/// <summary>A farm where a first-time guide has the player plant and harvest one crop, and then sends them on.</summary>
public abstract class PopupGuidedFarmBase(CropFarm farm, int helpText) : PopupFarmBase(farm)
{
    private const float GUIDE_HELP_WINDOW_Y = -300;

    /// <summary>The help texts that have been shown in this run.</summary>
    private static readonly PerRun<HashSet<int>> sShownDrawHelp = new(() => []);

    private bool mGuideAutoClosed, mGuideSawFarmStep, mGuideEscapeArmed;

    protected enum GuideStage
    {
        None,
        Plant,
        Harvest,
        Elsewhere,
    }

    protected abstract GuideStage Stage { get; }
    protected abstract bool IsHarvestForced { get; }

    /// <summary>The item id of the crop that the guide wants planted.</summary>
    protected abstract int? GuideCrop { get; }

    /// <summary>While the guide waits for a harvest, the first press only reminds the player of it.</summary>
    public override void OnBackButton()
    {
        if (IsHarvestForced && !mGuideEscapeArmed)
        {
            mGuideEscapeArmed = true;
            ToastManager.Instance.Show(Strings.GUIDE_HARVEST_FIRST);
            return;
        }

        Close();
    }

    protected override void OnOpening()
    {
        mGuideAutoClosed = mGuideSawFarmStep = mGuideEscapeArmed = false;
        if (Stage == GuideStage.Plant && sShownDrawHelp.Value.Add(helpText))
        {
            StartTask(CoOpenGuideHelp());
        }
    }

    protected override void RefreshVillageGuide(MainRootPanel home) => home.RefreshGuideAfterVillagePopup();

    protected override void OnFrame()
    {
        if (WindowManager.InstanceOrNull?.IsLastWindow(this) != true || Stage is var stage && stage == GuideStage.None)
        {
            return;
        }

        OnboardingFunnel.Sample();
        if (stage != GuideStage.Elsewhere)
        {
            mGuideSawFarmStep = true;
            var isPlanting = stage == GuideStage.Plant;
            ContentLock_Hand.InstanceOrNull?.ShowHint(isPlanting ? FindGuideSeed() : FindGuidePlot(), Vector2.Zero, dragUp: isPlanting);
        }
        else if (mGuideSawFarmStep && !mGuideAutoClosed && !IsRequesting)
        {
            mGuideAutoClosed = true;
            ContentLock_Hand.InstanceOrNull?.HideHint();
            Close();
        }
    }

    private RectNode FindGuideSeed()
    {
        var wanted = GuideCrop;
        for (var i = 0; i < Seeds.Count; i++)
        {
            if (Seeds[i].Node.ActiveSelf && Seeds[i].Data?.ItemID == wanted)
            {
                return Seeds[i].RectNode;
            }
        }

        return WindowFrame;
    }

    /// <summary>The first ripe plot, or else the first planted one.</summary>
    private RectNode? FindGuidePlot()
    {
        RectNode? planted = null;
        for (var i = 0; i < BatchSlots.Count; i++)
        {
            if (BatchSlots[i].IsEnd)
            {
                return BatchSlots[i].RectNode;
            }

            planted ??= BatchSlots[i].Data is null ? null : BatchSlots[i].RectNode;
        }

        return planted;
    }

    private Routine CoOpenGuideHelp()
    {
        while (IsCanvasActive && WindowManager.InstanceOrNull?.IsLastWindow(this) == false)
        {
            yield return Wait.Frame;
        }

        if (IsCanvasActive)
        {
            MainWindowLinker.Instance.PopupTutorialHelp.OpenPopupWithString(StringTable.GetString(helpText), GUIDE_HELP_WINDOW_Y);
        }
    }
}
