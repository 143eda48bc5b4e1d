/*
 * Builds the clock, the battery gauge and the wake-up slider, and fills the fields that CoRefresh
 * and the slider's handlers write to later.
 */
namespace Pellwick.Game.Shell;

partial class PowerSaveModeCanvas
{
    /// <summary>
    /// Sets both how many bars are built and how CoRefresh divides the charge, so each bar stands
    /// for a fifth.
    /// </summary>
    private const int BATTERY_BARS = 5;

    private readonly List<Node> mObj_Batteries = [];
    private Label mText_Time = null!, mText_Battery = null!;
    private Slider mSlider = null!;
    private Image mImage_Filed = null!;

    RectNode IView.Build(Layout ui) => ui.Screen(
        ui.Backdrop(alpha: 1),
        ui.Column(
            ui.Title(out mText_Time).FontSize(96),
            ui.Row(Battery(ui), ui.Outlined(out mText_Battery).FontSize(34)),
            ui.Picture(TitleArt.Get("sleeper")).Tint(Tone.Grey.Face),
            ui.Outlined(Strings.POWER_SAVE_TITLE)).Gap(24).Loose().At(Align.Center, 0, 140),
        ui.Outlined(Strings.POWER_SAVE_SLIDE).At(Align.Bottom, 0, 270),
        ui.Slider(out mSlider, OnValueChangedSlider).Having(new ReleaseWatcher(PointerUpSlider)).Wide(480).At(Align.Bottom, 0, 190)
            .Do(slider => RemainingTrack(ui).As(out mImage_Filed).SetParent(slider.Children[0])));

    /// <summary>
    /// FillAmount is set to 1 minus the slider's value. At 0.3 the picture is filled to 0.7 from
    /// the reversed end, marking the stretch still to go.
    /// </summary>
    private static RectNode RemainingTrack(Layout ui) => ui.Picture(Skin.BarFill(Tone.Night)).Fill(4)
        .Set<Image>(image => (image.Fill, image.FillReversed) = (FillMode.Horizontal, true));

    private RectNode Battery(Layout ui) => ui
        .Row(ui.Repeat(BATTERY_BARS, _ => ui.Picture(Sprite.White).Tint(Tone.Green.Face).Sized(16, 28).Into(mObj_Batteries)))
        .Left().Gap(4).Pad(12, 0).Sized(130, 52).On(TitleArt.Get("battery"));
}
