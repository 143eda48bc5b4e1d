namespace Pellwick.Game.LiveEvents;

/// <summary>The die, which tumbles across the board, comes to rest on its face and is then taken away.</summary>
public sealed class MarbleDie : Component, IView
{
    public const int FACES = 6;

    private const float DICE_ROLL_DURATION = 2, TUMBLE_DURATION = 1;

    private static readonly string[] sPictures = ["die_1", "die_2", "die_3", "die_4", "die_5", "die_6"];
    private static readonly Clip[] sRolls = [.. Enumerable.Range(1, FACES).Select(Roll)];

    private Animator mAnimator = null!;

    public Routine CoShow(int face)
    {
        SetActive(true);
        mAnimator.Play(sRolls[face - 1]);
        SoundManager.Instance.PlaySound(SoundManager.Clip("dice_roll"));
        yield return Wait.RealSeconds(DICE_ROLL_DURATION);
        SetActive(false);
    }

    RectNode IView.Build(Layout ui) =>
        ui.Stack(ui.Icon(Skin.Get(sPictures[0]), 136).Having(new Animator { Enabled = false }).As(out mAnimator)).Sized(136).Hidden();

    // The faces run through two whole rounds, so the last one is the face rolled.
    private static Clip Roll(int face) => new Clip($"{face}")
        .Drive("", ShowFace, (0, face - 1), (TUMBLE_DURATION * 0.8f, face - 1 + 2 * FACES))
        .Rotate("", (0, 720), (TUMBLE_DURATION, 0, Ease.OutCubic))
        .MoveX("", (0, -150), (TUMBLE_DURATION, 0, Ease.OutCubic))
        .MoveY("", (0, 110), (0.25f, 0, Ease.InQuad), (0.45f, 56, Ease.OutCubic),
            (0.65f, 0, Ease.InQuad), (0.78f, 16, Ease.OutCubic), (0.9f, 0, Ease.InQuad))
        .Scale("", (0, 0.6f), (0.25f, 1), (TUMBLE_DURATION, 1), (1.2f, 1.2f, Ease.OutBack))
        .Lasting(DICE_ROLL_DURATION);

    private static void ShowFace(Node die, float step) => die.Require<Image>().Sprite = Skin.Get(sPictures[(int)MathF.Round(step) % FACES]);
}
