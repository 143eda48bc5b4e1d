/*
 * Builds the window for one farm part and keeps the controls that the other half of the class
 * fills: the part with its grade, the stat it gives while worn, its special effects, and the
 * buttons to merge, wear and upgrade. Colours, texts and visibility that depend on the part are
 * set later by RefreshData.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupPartsInfo
{
    /// <summary>
    /// A part with more specials than this shows only the first five.
    /// </summary>
    private const int SPECIAL_ROWS = 5;

    private PartsSlot mSlot = null!;
    private Image mImage_Showcase = null!, mImage_Grade = null!, mImage_MergePiece = null!;
    private Label mText_Grade = null!, mText_StatName = null!, mText_Stat = null!, mText_NeedMergeCount = null!;
    private ButtonImage mImage_Merge = null!, mImage_Wear = null!;
    /// <summary>
    /// The note that takes the place of the special rows when the part has none.
    /// </summary>
    private Node mObj_Empty = null!;
    private SpecialValueInfo[] mSpecialValueInfo = [];

    protected override RectNode Build(Layout ui) => ui.Popup(
        Header(ui, Tone.Blue),
        ui.Showcase(
            Tone.Grey,
            300,
            ui.View(out mSlot).Sized(136, 160).Scaled(1.45f).At(Align.Center, 0, 8),
            ui.GradeTag(out mImage_Grade, out mText_Grade).At(Align.TopLeft, 16, -16)).As(out mImage_Showcase),
        ui.Heading(Strings.GROWTH_WHILE_WORN),
        ui.Pill(ui.Outlined(out mText_StatName).Left().Grow(), ui.Outlined(out mText_Stat).FontSize(32).Tint(Palette.Lime))
            .Pad(20, 4).Tall(64),
        ui.Heading(Strings.COSTUME_OWNED_EFFECT),
        ui.Specials(SPECIAL_ROWS, out mSpecialValueInfo).Holding(ui.Note(Strings.GROWTH_NO_SPECIALS).As(out mObj_Empty)),
        ui.Actions(
            ui.Button(
                Tone.Blue,
                OnClickMerge,
                ui.Row(ui.Outlined(Strings.GROWTH_MERGE), ui.Icon(out mImage_MergePiece, 40), ui.Outlined(out mText_NeedMergeCount)).Gap(4))
                .As(out mImage_Merge),
            ui.Button(Tone.Yellow, Strings.GROWTH_WEAR, OnClickWear).As(out mImage_Wear)),
        UpgradeButton(ui, OnClickUpgrade));
}
