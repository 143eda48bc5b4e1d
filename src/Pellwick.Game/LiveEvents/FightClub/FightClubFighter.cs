/*
 * A fighter's anchor and plate are built once, and a rabbit figure is then borrowed for each bout.
 * Enter must come first, as it sets the figure and the stats that HitTime, Strike and Finish use.
 * Strike lowers the other fighter's health, Finish plays the outcome, and Leave returns the figure
 * to RabbitManager and undoes the slide.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>One corner of the ring: a rabbit with its name, portrait and health.</summary>
public sealed class FightClubFighter(bool facesRight)
{
    private const string IDLE = "idle", ATTACK = "attack1", DIE = "die";
    private const string RABBIT_WITH_NUMBERED_SKIN = "R_3_09";
    private const float SCALE = 1.15f;

    // A fighter falls on its back, so the loser slides towards the middle to land inside the ring.
    private static readonly Clip sFallRight = new Clip("Fall").MoveX("", (0, 0), (0.45f, 70, Ease.OutCubic));
    private static readonly Clip sFallLeft = new Clip("Fall").MoveX("", (0, 0), (0.45f, -70, Ease.OutCubic));

    private ProgressBar mProgress_Hp = null!;
    private Label mText_Name = null!;
    private Image mImage_Portrait = null!;
    /// <summary>
    /// Null outside a bout: set by Enter and cleared by Leave.
    /// </summary>
    private RigGraphic? mFigure;
    private Animator mSlide = null!;
    private int mMaxHp;

    public RectNode Anchor { get; private set; } = null!;
    public GradeType Grade { get; private set; }
    public int Hp { get; private set; }
    public int Atk { get; private set; }

    /// <summary>The moment of the blow in the attack clip.</summary>
    public float HitTime => mFigure!.Data!.FindClip(ATTACK)?.Events is [.., var blow] ? blow.Time : 0;

    public RectNode BuildAnchor(Layout ui) => Anchor = ui.Stack().Sized(1).Having(new Animator { Enabled = false }).As(out mSlide);

    /// <summary>
    /// The portrait comes first in the row, and the fighter that faces left has the order reversed,
    /// so the two plates mirror each other.
    /// </summary>
    public RectNode BuildPlate(Layout ui, Tone tone) => ui.Row(
        PlayerLine.Portrait(ui, out mImage_Portrait, 80),
        ui.Column(ui.Outlined(out mText_Name).FontSize(24), ui.Bar(tone, out mProgress_Hp)).Gap(2).Grow())
        .Gap(6).Set<RowLayout>(row => row.Reverse = !facesRight).Grow();

    /// <param name="hp">By grade, as is <paramref name="atk"/>.</param>
    public void Enter(RabbitProto rabbit, int[] hp, int[] atk)
    {
        Grade = rabbit.Grade.ChangeGrade();
        (Hp, mMaxHp, Atk) = (hp[(int)Grade], hp[(int)Grade], atk[(int)Grade]);
        mProgress_Hp.SetFillAmount(1);
        mText_Name.Text = StringTable.GetString(rabbit.Name);
        mImage_Portrait.Sprite = Skin.Icon(rabbit.ResourceName);
        var skin = rabbit.ResourceName == RABBIT_WITH_NUMBERED_SKIN ? "1" : RigData.DEFAULT_SKIN;
        // A negative x scale mirrors the figure to make it face right.
        mFigure = RabbitManager.Instance.CreateOrGetPopupRabbit(rabbit.ResourceName, Anchor, Vector2.Zero, new Vector2(facesRight ? -SCALE : SCALE, SCALE), IDLE, skin);
    }

    /// <summary>
    /// Starts the attack clip at fromTime and queues the idle loop behind it. The damage is applied
    /// at once, without waiting for the blow in the clip.
    /// </summary>
    public void Strike(FightClubFighter other, float fromTime)
    {
        mFigure!.Player.Play(ATTACK, loop: false, fromTime);
        mFigure.Player.Queue(IDLE, loop: true);
        mFigure.Player.SetToSetupPose();
        // Health is not held at zero: 30 less a blow of 50 leaves -20, so a beaten fighter has
        // zero or less.
        other.Hp -= Atk;
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        other.mProgress_Hp.SetFillAmount((float)other.Hp / other.mMaxHp);
    }

    public void Finish(bool hasWon)
    {
        // The winner's idle repeats, while the loser's fall plays once.
        mFigure!.Player.Play(hasWon ? IDLE : DIE, loop: hasWon);
        if (!hasWon)
        {
            mSlide.Play(facesRight ? sFallRight : sFallLeft);
        }
    }

    public void Leave()
    {
        // The slide shifts the anchor, which outlives the figure. Without this reset the next
        // rabbit would stand where the last one fell.
        mSlide.Enabled = false;
        Anchor.Shift = Vector2.Zero;
        if (mFigure is not null)
        {
            RabbitManager.Instance.ReturnToPool(mFigure);
            mFigure = null;
        }
    }
}
