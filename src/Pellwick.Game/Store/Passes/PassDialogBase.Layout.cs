/*
 * Builds the widgets of a pass page: the header with its progress bar, the track tabs, the
 * purchase row, the scrolling tiers and the claim-all button. Build stores the nodes that
 * RefreshData, SelectBestTab and CoFocus later fill, so it has to run before them. Derived pages
 * supply colours, figure and icon through Look, and may add a header line through BuildHeaderNote.
 */
namespace Pellwick.Game.Store;

partial class PassDialogBase
{
    /// <summary>
    /// Build makes one tab for each numeral, so a page has room for five tracks. SelectBestTab
    /// switches off the tabs that have no track.
    /// </summary>
    private static readonly string[] sTrackNumerals = ["I", "II", "III", "IV", "V"];

    /// <summary>
    /// Filled in tab order, because UpdateTabExclamation pairs the badge at an index with the track
    /// at the same index.
    /// </summary>
    private readonly List<Node> mObj_TabExclamation = [];
    private RecyclingScroller<PassProto> mScrollView = null!;
    private PurchaseButton mPurchaseButton = null!;
    private Node mObj_AllGet = null!;
    private Label mText_Progress = null!;
    private ProgressBar mProgress = null!;
    private TabGroup mTabGroup = null!;

    /// <summary>The header's colour and rig, and the icon of what the pass counts.</summary>
    protected abstract (Tone Tone, string Rig, string Icon) Look { get; }

    protected override RectNode Build(Layout ui) => ui.Page(
        ui.Showcase(Look.Tone, 204,
            ui.Figure(Look.Rig, scale: 0.72f, facesRight: true).At(Align.BottomLeft, 96, 22),
            ui.Column(
                ui.Paragraph(PassSystemHelper.GetTypeDescStringId(Type)).FontSize(26),
                ui.Row(ui.Icon(Look.Icon, 48), ui.Bar(Tone.Yellow, out mProgress, out mText_Progress).Grow()).Gap(6),
                BuildHeaderNote(ui)).Gap(4).Fill(new Insets(190, 10, 24, 16))),
        ui.Tabs(out mTabGroup, OnValueChangedTab,
            [.. sTrackNumerals.Select(numeral => ui.Tab(numeral).Tall(56).With(ui.Badge(out _).Into(mObj_TabExclamation)))])
                .Named("Tracks"),
        ui.Row(
            ui.Row(ui.Strong(Strings.FREE)).Wide(270),
            ui.Spring(),
            ui.Row(
                ui.Icon("pack_pass", 52),
                ui.Strong(Strings.PASS_PREMIUM).FontSize(26),
                ui.View(new PurchaseButton(PurchaseType.Pass)).FontSize(26).Sized(140, Layout.SMALL_BUTTON).As(out mPurchaseButton)).Gap(6)
                    .AtLeast(270))
            .Tall(Layout.SMALL_BUTTON),
        ui.List<PassListCell, PassProto>(out mScrollView, PassListCell.HEIGHT),
        ui.Button(Tone.Green, Strings.STORE_CLAIM_ALL, OnClickGetAllPass).Wide(340).As(out mObj_AllGet)).Gap(8);

    protected virtual RectNode? BuildHeaderNote(Layout ui) => null;
}
