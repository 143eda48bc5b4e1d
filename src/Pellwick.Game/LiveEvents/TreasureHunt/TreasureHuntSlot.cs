/*
 * Draws one card of the board and plays its flip. Setup binds the slot to a board entry and its
 * prize row and shows the side that matches IsOpen. CoWaitOpenCard then animates the turn. The
 * board window marks the card open and pays the prize before it starts that routine, so the slot
 * just follows the data.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>One card of the treasure board: a numbered back, or its prize on the colour of its grade.</summary>
public sealed class TreasureHuntSlot : Component, IView
{
    public const float WIDTH = 98, HEIGHT = 108;

    /// <summary>
    /// Seconds to the middle of the flip, where the card's width is zero. The clip and
    /// CoWaitOpenCard share it, so the picture changes while the card can't be seen.
    /// </summary>
    private const float HALF_FLIP = 0.15f;

    /// <summary>
    /// Indexed by the grade's number, so a new grade needs a tone here, or Setup fails on it.
    /// </summary>
    private static readonly Tone[] sTones = [Tone.Red, Tone.Orange, Tone.Yellow, Tone.Purple, Tone.Blue, Tone.Green];

    private static readonly Clip sOpenCard = new Clip("OpenCard")
        .ScaleX("", (0, 1), (HALF_FLIP, 0, Ease.InQuad), (2 * HALF_FLIP, 1, Ease.OutBack))
        .MoveY("", (0, 0), (HALF_FLIP, 18, Ease.OutCubic), (2 * HALF_FLIP, 0, Ease.InQuad));

    private Animator mAnimator = null!;
    private Node mObj_Back = null!, mObj_Effect = null!;
    private Label mText_Number = null!;
    private Image mImage_Face = null!, mImage_Prize = null!, mImage_Grade = null!, mImage_Glow = null!;

    /// <summary>
    /// Null until the first Setup, so read it on slots that have been set up.
    /// </summary>
    public TreasureHuntData Data { get; private set; } = null!;

    public EventTreasureHuntProto ProtoData { get; private set; } = null!;

    /// <summary>
    /// The name is built from the grade, so SSS looks for mark_sss. The invariant lowercase keeps
    /// it the same in any system language.
    /// </summary>
    public static Sprite? MarkOf(TreasureHuntGradeType grade) => Skin.Icon($"mark_{grade.ToString().ToLowerInvariant()}");

    /// <summary>
    /// The board must hold an entry at this position, or the lookup throws. RefreshData checks that
    /// before it calls.
    /// </summary>
    public void Setup(EventTreasureHuntProto row, int position)
    {
        (Data, ProtoData) = (UserManager.UserData.EventTreasureHuntData[position], row);
        var tone = sTones[(int)Data.GradeType];
        mImage_Face.Sprite = Skin.Tile(tone);
        mImage_Glow.Color = tone.Light;
        mImage_Grade.Sprite = MarkOf(Data.GradeType);
        mImage_Prize.Sprite = ResourceManager.Instance.Currencies[row.ItemType];
        mText_Number.Text = $"{position + 1}";
        // The glow belongs to a fresh reveal, so a card that was already open is drawn without it.
        mObj_Effect.SetActive(false);
        ShowFace(Data.IsOpen);
    }

    /// <summary>Only turns the picture over; it spends and grants nothing.</summary>
    public Routine CoWaitOpenCard()
    {
        mAnimator.Play(sOpenCard);
        yield return Wait.Seconds(HALF_FLIP);
        ShowFace(true);
        mObj_Effect.SetActive(true);
        // Waits out the second half, so whoever awaits the routine continues when the card has its
        // full width again.
        yield return Wait.Seconds(HALF_FLIP);
    }

    /// <summary>
    /// The animator sits on the inner stack with both sides of the card, so the flip squeezes them
    /// together while the rays behind keep their shape.
    /// </summary>
    RectNode IView.Build(Layout ui) => ui.Stack(
        ui.Stack(ui.Rays(190).As(out mImage_Glow)).Fill().Playing(Motions.PopIn).As(out mObj_Effect).Hidden(),
        ui.Stack(
            ui.Picture(Skin.Get("treasure_card")).Fill()
                .With(ui.Outlined(out mText_Number).FontSize(24).Sized(60, 30).At(Align.Bottom, 0, 12))
                .As(out mObj_Back),
            ui.Picture(Skin.Tile(Tone.Grey)).Fill().As(out mImage_Face).With(
                ui.Picture(Skin.Round).Tint(Tone.Paper.Face).Fill(new Insets(11, 11, 11, 17)),
                ui.Icon(out mImage_Prize, 58).At(Align.Center, 5, -4),
                ui.Icon(out mImage_Grade, 48).At(Align.TopLeft, 2, 0))).Fill().Having(new Animator { Enabled = false }).As(out mAnimator))
        .Sized(WIDTH, HEIGHT);

    /// <summary>
    /// Switches both sides together, so exactly one of them is shown.
    /// </summary>
    private void ShowFace(bool isOpen)
    {
        mImage_Face.SetActive(isOpen);
        mObj_Back.SetActive(!isOpen);
    }
}
