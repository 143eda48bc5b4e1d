/*
 * Builds one card of the draft and animates it. Build must run first, because it fills the fields
 * that the other methods write to. Deal then takes an offer, fills the face and starts the dealing
 * clip, and Resolve ends the round with the chosen or the passed-over clip. The clips find their
 * nodes by the names given in Build (Card, Face and Back), so a rename has to be made in both
 * places.
 */
namespace Pellwick.Game.Battle;

/// <summary>One card position of the draft. Cards are dealt face down, one after another, and flip over.</summary>
public sealed class DraftSlot(int position, Action onClick) : Component, IView
{
    private const float WIDTH = 218, HEIGHT = 500;
    private const float DEAL_INTERVAL = 0.09f;

    /// <summary>
    /// The face, the back and the opacity are set at time 0, so that a card clicked while still
    /// face down or fading in shows its face at once.
    /// </summary>
    private static readonly Clip sChosen = new Clip("Chosen")
        .Scale("Card", (0, 1), (0.1f, 0.94f, Ease.OutQuad), (0.4f, 1.1f, Ease.OutBack))
        .MoveY("Card", (0.1f, 0), (0.4f, 30, Ease.OutCubic))
        .Active("Card/Face", (0, 1)).Active("Card/Back", (0, 0)).Alpha("Card", (0, 1));

    private static readonly Clip sPassedOver = new Clip("PassedOver")
        .Scale("Card", (0, 1), (0.3f, 0.85f, Ease.InQuad))
        .MoveY("Card", (0, 0), (0.3f, -90, Ease.InQuad))
        .Alpha("Card", (0, 1), (0.3f, 0));

    /// <summary>
    /// Made for each slot because the start depends on the position: slot 0 begins at 0, slot 2 at
    /// 0.18.
    /// </summary>
    private readonly Clip mDealt = DealtAfter(position * DEAL_INTERVAL);
    private readonly Animator mAnimator = new() { Enabled = false };
    private Label mText_Name = null!, mText_Desc = null!, mText_Grade = null!;
    private Image mImage_Icon = null!, mImage_Top = null!, mImage_BG = null!, mImage_Glow = null!, mImage_Rays = null!;
    private Node mObj_Card = null!, mObj_Chosen = null!, mObj_Shine = null!;

    /// <summary>
    /// Holds null until the first Deal, whatever its type says.
    /// </summary>
    public DraftOffer Offer { get; private set; } = null!;

    /// <summary>
    /// Size, animator and click handler sit on the outer stack while the clips move the inner Card,
    /// so the slot keeps its place in the layout.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Stack(
        ui.Stack(
            ui.Stack(ui.Rays(700).As(out mImage_Rays), ui.Burst(Skin.Sparkle, count: 14, radius: 380, size: 64)).As(out mObj_Chosen)
                .Hidden(),
            Face(ui).Named("Face").Fill(),
            ui.Picture(HudArt.Get("card_back")).Named("Back").Fill()).Named("Card").Fill().As(out mObj_Card))
        .Sized(WIDTH, HEIGHT).Having(mAnimator).OnClick(onClick);

    public void Deal(DraftOffer offer)
    {
        Offer = offer;
        var (card, resources) = (offer.Card, ResourceManager.Instance);
        mText_Name.Text = StringTable.GetString(card.Name);
        mText_Grade.Text = StringTable.GetString(StringConstants.GRADE_NAMES[card.GradeType]);
        // StatIndex is the level before the pick, so the text gives the values that this pick
        // would add.
        mText_Desc.Text = DraftText.BuildDraftDesc(card, offer.StatIndex, offer.Column, withFarmLabel: true);
        mImage_Icon.Sprite = Skin.Icon(card.ResourcesName);
        mImage_BG.Sprite = resources.GradeCircleBGSprites[card.GradeType];
        mImage_Top.Sprite = resources.GradeDraftTopBGSprites[card.GradeType];
        mImage_Glow.Color = resources.GradeColors[card.GradeType];
        // Takes its tint from the glow, so the glow's colour must be set first.
        mImage_Rays.Color = mImage_Glow.Color.WithAlpha(0.55f);
        // Resolve and Hide leave the glow, the burst and the card switched for the end of a round;
        // a slot that is dealt again needs them put back.
        mImage_Glow.SetActive(true);
        // The comparison relies on GradeType being declared in rising order.
        mObj_Shine.SetActive(card.GradeType >= GradeType.Rare);
        mObj_Chosen.SetActive(false);
        mObj_Card.SetActive(true);
        mAnimator.Play(mDealt);
    }

    public void Resolve(bool isChosen)
    {
        mImage_Glow.SetActive(false);
        mObj_Chosen.SetActive(isChosen);
        mAnimator.Play(isChosen ? sChosen : sPassedOver);
    }

    public void Hide() => mObj_Card.SetActive(false);

    private static Clip DealtAfter(float delay)
    {
        // For slot 2 the delay is 0.18, so the card turns at 0.44 and comes to rest at 0.64.
        var flip = delay + 0.26f;
        // Back and face change places at the very moment when ScaleX is 0, which hides the swap;
        // those keys have to move together.
        return new Clip("Dealt")
            .Alpha("Card", (delay, 0), (delay + 0.08f, 1))
            .MoveY("Card", (delay, -260), (flip, 0, Ease.OutCubic))
            .ScaleY("Card", (delay, 0.8f), (flip, 1.04f), (flip + 0.2f, 1))
            .ScaleX("Card", (delay, 0.8f), (flip - 0.1f, 1), (flip, 0, Ease.InQuad), (flip + 0.2f, 1, Ease.OutBack))
            .Active("Card/Back", (0, 1), (flip, 0, Ease.Step))
            .Active("Card/Face", (0, 0), (flip, 1, Ease.Step));
    }

    /// <summary>
    /// The top picture starts without a sprite because it depends on the grade, which is known only
    /// in Deal.
    /// </summary>
    private RectNode Face(Layout ui) => ui.Stack(
        ui.Picture(HudArt.Get("card_glow")).As(out mImage_Glow).Playing(Motions.Blink).Fill(-22),
        ui.Picture(HudArt.Get("card_face")).Fill(),
        ui.Picture(null).As(out mImage_Top).Sized(WIDTH - 20, 84).At(Align.Top, 0, -10)
            .With(ui.Paragraph(out mText_Name).FontSize(27).Fill(new Insets(10, 6, 10, 10))),
        ui.Icon(out mImage_BG, 164).At(Align.Top, 0, -102).With(
            ui.Icon(out mImage_Icon, 124).Playing(Motions.Pulse),
            ui.Shine().As(out mObj_Shine),
            ui.Tag(Tone.Ink, out mText_Grade).FontSize(20).At(Align.Bottom, 0, -12)),
        ui.Picture(Skin.Round).Tint(Tone.Ink.Face).Sized(WIDTH - 24, 192).At(Align.Bottom, 0, 20)
            .With(ui.Text(out mText_Desc).Tint(Color.White).FontSize(24).Fill(new Insets(8, 6))));
}
