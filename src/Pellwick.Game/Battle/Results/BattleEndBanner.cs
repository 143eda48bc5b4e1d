/*
 * Plays a short fight between two figures and closes itself. A subclass supplies the outcome, the
 * clip and the times of the blows. OpenPopup starts one routine, which picks the cast, sets the
 * clip going and then counts out the blows beside it. Nothing ties the two together but time, so
 * HitTimes has to agree with the movements in Skit.
 */
namespace Pellwick.Game.Battle;

/// <summary>The three-second skit that plays between a battle's end and its result, in one of two casts. It closes by itself.</summary>
public abstract class BattleEndBanner : PopupBase
{
    protected const float SECONDS = 3;

    private const float FIGURE_SCALE = 1.25f;

    /// <summary>How long before it lands a blow is begun.</summary>
    private const float WIND_UP_SECONDS = 0.25f;

    private static readonly (string Rabbit, string Zombie)[] sCasts = [("R_2_02", "M_01"), ("R_1_04", "M_03")];

    private readonly Animator mAnimator = new() { UnscaledTime = false, Enabled = false };
    private RigGraphic mRabbit = null!, mZombie = null!;
    private Node mImpact = null!;

    /// <summary>The rabbit strikes the blows, or takes them.</summary>
    protected abstract bool IsClear { get; }

    /// <summary>Moves "Rabbit", "Zombie" and "Title".</summary>
    protected abstract Clip Skit { get; }

    /// <summary>
    /// Seconds from the start of the skit, in rising order. The first time and each gap must be at
    /// least WIND_UP_SECONDS, and the last time at most SECONDS, or a wait would come out negative.
    /// </summary>
    protected abstract float[] HitTimes { get; }

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        StartTask(CoPlayAnimation());
        return result;
    }

    /// <summary>
    /// Left empty so that the back button cannot cut the skit short.
    /// </summary>
    public override void OnBackButton()
    {
    }

    protected override RectNode Build(Layout ui) => ui.Overlay(onTap: null, ui.Stack(
        ui.Picture(Skin.Glow).Tint(IsClear ? Palette.Gold : Tone.Purple.Edge).Sized(900, 800).At(Align.Center, 0, 60),
        IsClear ? ui.Rays(900, 0.35f).At(Align.Center, 0, 60) : null,
        ui.Picture(HudArt.Get("mound")).At(Align.Center, 0, -165),
        ui.Figure(sCasts[0].Zombie, out mZombie, FIGURE_SCALE).Named("Zombie").At(Align.Center, 105, -150),
        ui.Figure(sCasts[0].Rabbit, out mRabbit, FIGURE_SCALE, mirrored: true).Named("Rabbit").At(Align.Center, -105, -150),
        ui.Burst(Skin.Star, count: 8, radius: 190, size: 56).At(Align.Center, IsClear ? 90 : -90, 20).As(out mImpact).Hidden(),
        (IsClear ? ui.Headline(Strings.RESULT_CLEAR_BANNER, 128) : ui.Title(Strings.RESULT_FAIL_BANNER).FontSize(112)
            .Tint(Tone.Purple.Light).Sized(680, 160))
            .At(Align.Center, 0, 260)).Tall(800).Having(mAnimator));

    private Routine CoPlayAnimation()
    {
        // Build draws the first cast; the pair for this showing is chosen here and put into the
        // same two figures.
        var (rabbit, zombie) = Rng.Pick(sCasts);
        (mRabbit.Data, mZombie.Data) = (RigData.Load(rabbit), RigData.Load(zombie));
        mRabbit.Act("move");
        mZombie.Act("move");
        // The last blow of a showing leaves the burst switched on, so it is hidden before the next
        // one.
        mImpact.SetActive(false);
        mAnimator.Play(Skit);

        var elapsed = 0f;
        foreach (var hitTime in HitTimes)
        {
            // With blows at 1 and 1.8 seconds the waits are 0.75 and 0.25, then 0.55 and 0.25, and
            // 1.2 at the end, which makes 3 in all.
            yield return Wait.Seconds(hitTime - WIND_UP_SECONDS - elapsed);
            (IsClear ? mRabbit : mZombie).Act("attack1");
            // The burst of the blow before stays until this wind-up; it has to go off here to be
            // switched on afresh when the blow lands.
            mImpact.SetActive(false);
            yield return Wait.Seconds(WIND_UP_SECONDS);
            mImpact.SetActive(true);
            SoundManager.Instance.PlayFightClubSound();
            elapsed = hitTime;
        }

        yield return Wait.Seconds(SECONDS - elapsed);
        Close();
    }
}
