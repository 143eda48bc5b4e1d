/*
 * Shows one plot and counts its remaining time down on screen. Setup takes the slot's record and
 * sets every part of the view; OnFrame then lowers a local copy of the time until the harvest tag
 * appears. A changed record shows only after another Setup, and the plant keeps the growth stage
 * it had at that call.
 */
namespace Pellwick.Game.Farms;

/// <summary>One plot of a farm: locked, empty, growing or ripe.</summary>
public sealed class BatchCropSlot : CanvasBehaviour, IView
{
    private Node mImage_Field = null!, mObj_End = null!, mObj_Lock = null!;
    private Label mText_RemainTime = null!;
    private ProgressBar mProgressBar_Batching = null!;
    private RigGraphic mCrop = null!;
    private float mTotalRemainSeconds;
    /// <summary>
    /// Holds the last second written; -1 forces the first write, since a growing crop shows at
    /// least 1.
    /// </summary>
    private int mLastShownSeconds = -1;

    /// <summary>The slot's record while a crop stands in it.</summary>
    public FarmData? Data { get; private set; }

    /// <summary>
    /// The ripe and locked states are read from the nodes themselves, so hiding either node changes
    /// what the farm may do with the plot.
    /// </summary>
    public bool IsEnd => mObj_End.ActiveSelf;
    public bool IsLock => mObj_Lock.ActiveSelf;
    public bool IsFree => !IsLock && Data is null;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Picture(Skin.Get("farm_plot")).Sized(250, 170).At(Align.Bottom),
        ui.Picture(Skin.Get("farm_hole")).Sized(120, 90).At(Align.Bottom, 0, 66).As(out mImage_Field),
        ui.Figure(CropPlant.RIG, "1").At(Align.Bottom, 0, 96).As(out mCrop),
        ui.Countdown(out mText_RemainTime).At(Align.Bottom, 0, 4),
        ui.Stack(ui.Shine(), ui.Tag(Tone.Yellow, Strings.FARM_HARVEST).FontSize(28).Playing(Motions.Pulse).At(Align.Bottom, 0, 4))
            .Fill().As(out mObj_End),
        ui.Bar(Tone.Green, out mProgressBar_Batching).Wide(180).At(Align.Bottom, 0, 12),
        ui.Lock(out mObj_Lock, ui.Outlined(Strings.FARM_EXTRA_PLOT).FontSize(22)).Fill(new Insets(6, 54, 6, 11))).Sized(250, 220);

    public void Setup(FarmData slot, bool isLock)
    {
        BatchInit();
        // A record with ID 0 is an empty slot. A locked plot also gets null, whatever its record
        // holds.
        Data = isLock || slot.ID == 0 ? null : slot;
        (mTotalRemainSeconds, mLastShownSeconds) = (Data is null ? 0 : slot.RemainSeconds, -1);
        mObj_Lock.SetActive(isLock);
        mImage_Field.SetActive(Data is null);
        mCrop.SetActive(Data is not null);
        // Data and the time must be set by now, because the harvest tag depends on both.
        ShowRemainTime();
        if (Data is not null)
        {
            CropPlant.Show(mCrop.Player, Data);
        }
    }

    /// <summary>
    /// Shows how far an action on this plot has come, until BatchInit or Setup hides the bar.
    /// </summary>
    public void IsBatching(float fillAmount)
    {
        mProgressBar_Batching.SetActive(true);
        mProgressBar_Batching.SetFillAmount(fillAmount);
    }

    public void BatchInit() => mProgressBar_Batching.SetActive(false);

    protected override void OnFrame()
    {
        if (mTotalRemainSeconds > 0)
        {
            mTotalRemainSeconds -= Time.UnscaledDelta;
            ShowRemainTime();
        }
    }

    private void ShowRemainTime()
    {
        var isGrowing = mTotalRemainSeconds > 0;
        // The parent is switched so that the whole countdown goes, not just its text.
        mText_RemainTime.Node.Parent!.SetActive(isGrowing);
        mObj_End.SetActive(Data is not null && !isGrowing);
        // Rounding up means 59.4 counts as 60, and the text changes only when this number does.
        var seconds = Maths.CeilToInt(mTotalRemainSeconds);
        if (isGrowing && seconds != mLastShownSeconds)
        {
            mLastShownSeconds = seconds;
            mText_RemainTime.Text = ExtensionComponents.FormatTime(mTotalRemainSeconds);
        }
    }
}
