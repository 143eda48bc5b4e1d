/*
 * Builds the popup's picture and the clip that breaks the padlock. The names Burst and Lock tie
 * the clip's tracks to the nodes in Build, so both must change together. The lock and burst are
 * stacked after the icon.
 */
namespace Pellwick.Game.Home;

partial class PopupContentOpen
{
    /// <summary>
    /// The lock shakes until 0.72, swells to 1.4 at 0.85 and shrinks to nothing at 1. The burst
    /// turns active at 0.81, under the swollen lock, and has faded out by 1.2.
    /// </summary>
    private static readonly Clip sLockBreak = new Clip("LockBreak")
        .Rotate("Lock", (0.25f, 0), (0.33f, 14), (0.43f, -14), (0.53f, 16), (0.63f, -16), (0.72f, 0))
        .Scale("Lock", (0, 1), (0.7f, 1), (0.85f, 1.4f, Ease.OutCubic), (1, 0, Ease.InQuad))
        .Active("Burst", (0, 0), (0.8f, 0), (0.81f, 1))
        .Scale("Burst", (0.8f, 0.3f), (1.2f, 2.4f, Ease.OutCubic)).Alpha("Burst", (0.9f, 1), (1.2f, 0));

    /// <summary>
    /// A sprite listed here takes precedence over the one borrowed from the content's anchor.
    /// </summary>
    private readonly EnumList<ContentType, Sprite?> mSprites = new() { [ContentType.AutoBattle] = Skin.Get("hud_auto") };
    private Image mImage_Icon = null!;
    private Label mText_Desc = null!;
    private Animator mAnim_Lock = null!;
    private RectNode mRect_Icon = null!, mRect_Lock = null!, mRect_LockEffect = null!;

    protected override RectNode Build(Layout ui) => ui.Overlay(
        OnBackButton,
        ui.Stack(
            ui.Picture(Skin.Glow).Tint(Palette.Gold).Sized(620).At(Align.Center, 0, 40),
            ui.Rays(640).At(Align.Center, 0, 40),
            ui.Stack(ui.Shine()).Sized(320).At(Align.Center, 0, 40),
            ui.Paragraph(out mText_Desc).FontSize(54).Sized(640, 150).At(Align.Center, 0, -190),
            ui.Icon(out mImage_Icon, 230).As(out mRect_Icon),
            ui.Stack(
                ui.Icon(Skin.Sparkle, 200).Named("Burst").As(out mRect_LockEffect),
                ui.Icon(Skin.Lock, 150).Named("Lock").As(out mRect_Lock))
                .Sized(1).At(Align.Center, 0, 10).Playing(sLockBreak).As(out mAnim_Lock)).Tall(600));
}
