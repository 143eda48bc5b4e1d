/*
 * Builds the cell's visual tree and fills the fields that the rest of the class draws with, so
 * Build must run before any of them is used. The face carries the icon and the two shades as
 * children, while the pips lie beside it in the stack. Icon, shades and pips start hidden, which
 * leaves a bare face for an empty cell.
 */
namespace Pellwick.Game.Battle;

public sealed partial class BattleSkillSlot
{
    private const GradeType SLOT_BG_GRADE = GradeType.Legend;
    private const int PIP_COUNT = 5;
    private const float PIP_SIZE = 24;
    private const float PIP_ARC_RADIUS = 47;
    private const float PIP_ARC_DEGREES = 22;

    private static readonly Clip sPop = new Clip("Pop").Scale("", (0, 1), (0.12f, 1.35f, Ease.OutQuad), (0.4f, 1, Ease.OutBack));
    /// <summary>
    /// Starts at 2.6 and shrinks to 1; OutBack dips a little below 1 before it settles.
    /// </summary>
    private static readonly Clip sPipStamp = new Clip("PipStamp").Scale("", (0, 2.6f), (0.25f, 1, Ease.OutBack));

    /// <summary>
    /// Filled together by Pip, so one index means the same pip in both lists. A second Build would
    /// append five more.
    /// </summary>
    private readonly List<Image> mImage_Upgrade = [];
    private readonly List<Animator> mAnimator_Upgrades = [];
    private Sprite?[] mSprite_UpgradeTier = [];
    private InputGroup mGroup = null!;
    private Animator mAnimator_Slot = null!;
    private Image mImage_BG = null!;
    private Image mImage_Icon = null!;
    private Node mObj_CoolTime = null!;
    private Image mImage_CoolTime = null!;
    private Label mText_CoolTime = null!;
    private Node mObj_Lock = null!;

    public RectNode Build(Layout ui)
    {
        // Must be set before the pips are made, as Pip reads the first sprite and the array starts
        // out empty.
        mSprite_UpgradeTier = [Skin.Icon("skill_pip_1"), Skin.Icon("skill_pip_2"), Skin.Icon("skill_pip_3")];
        var face = ui.Picture(ResourceManager.Instance.GradeCircleBGSprites[SLOT_BG_GRADE]).As(out mImage_BG).Named("Face").Solid().Fill()
            .Having(mAnimator_Slot = new Animator { Clip = sPop, Enabled = false })
            .With(
                ui.Icon(out mImage_Icon).Fill(9).Hidden(),
                Shade(ui).Named("CoolTime").Set<Image>(image => (image.Fill, image.FillReversed) = (FillMode.Radial, true))
                    .As(out mImage_CoolTime).As(out mObj_CoolTime).Hidden()
                    .With(ui.Outlined(out mText_CoolTime).FontSize(32).Sized(72, 40).At(Align.Bottom, 0, -2)),
                Shade(ui).Named("Lock").As(out mObj_Lock).Hidden().With(ui.Icon(Skin.Lock)));
        return ui.Stack(face).With(ui.Repeat(PIP_COUNT, i => Pip(ui, i))).Having(mGroup = new InputGroup());
    }

    private static RectNode Shade(Layout ui) => ui.Picture(Skin.Disc).Tint(Palette.Ink.WithAlpha(0.5f)).Fill(5);

    private RectNode Pip(Layout ui, int index)
    {
        // Integer division makes pip 2 the middle one, at 90 degrees; the five stand at 134, 112,
        // 90, 68 and 46. An even count would sit lopsided.
        var place = Maths.Direction(90 - (index - PIP_COUNT / 2) * PIP_ARC_DEGREES) * PIP_ARC_RADIUS;
        return ui.Icon(mSprite_UpgradeTier[0], PIP_SIZE).Named("Pip").At(Align.Center, place.X, place.Y).Hidden()
            .Having(new Animator { Clip = sPipStamp, Enabled = false }).Into(mImage_Upgrade).Into(mAnimator_Upgrades);
    }
}
