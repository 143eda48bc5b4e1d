namespace Pellwick.Game.UI;

/// <summary>The light behind a reward as it appears, in its grade's colour. From Legend up, rays stay behind it.</summary>
public sealed class GradeFlare : Component, IView
{
    private static readonly Clip sBurst = new Clip("Burst").Scale("", (0, 0.4f), (0.5f, 1.3f, Ease.OutCubic)).Alpha("", (0, 1), (0.2f, 1), (0.6f, 0));

    private Image mBurst = null!, mRays = null!;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Rays(0).Fill(-56).As(out mRays).Hidden(),
        ui.Picture(Skin.Glow).Fill(-60).Playing(sBurst).As(out mBurst).Hidden()).Fill();

    public void Hide()
    {
        mBurst.SetActive(false);
        mRays.SetActive(false);
    }

    public void Play(GradeType grade)
    {
        Hide();
        mBurst.Color = mRays.Color = grade.Tone.Light;
        mBurst.SetActive(true);
        mRays.SetActive(grade > GradeType.Epic);
    }
}
