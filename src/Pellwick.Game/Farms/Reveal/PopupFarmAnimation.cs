namespace Pellwick.Game.Farms;

/// <summary>The close-up of a crop being planted or pulled. Requests run behind it; it cannot be skipped and closes itself.</summary>
public sealed class PopupFarmAnimation : PopupBase
{
    public const string RIG = "Crop_Harvest";

    private const float SECONDS = 1.5f;
    private const int SKINS_PER_FARM = 8;

    /// <summary>When the crop meets or leaves the soil in the clips.</summary>
    private const float LANDING_SECONDS = 0.42f, PULL_SECONDS = 0.7f;

    private RigGraphic mSkeleton = null!;

    public static string SkinOf(int id, FarmType type) => $"field_carrot_{id + (SKINS_PER_FARM * (int)type)}";

    /// <param name="id">The crop's row in its farm's table.</param>
    /// <param name="isIn">Planting, not harvesting.</param>
    public WindowResult OpenPopup(int id, bool isIn, FarmType type)
    {
        var result = OpenForResult();
        mSkeleton.Player.SetSkin(SkinOf(id, type));
        StartTask(CoPlayAnimation(isIn));
        return result;
    }

    public override void OnBackButton()
    {
    }

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Picture(Skin.Get("farm_closeup")).Named("Dim").Solid().Fill(),
        ui.Rays(1100, 0.3f).At(Align.Center, 0, 90),
        ui.Figure(RIG, "in1").At(Align.Bottom, 0, 385).As(out mSkeleton),
        ui.Figure("R_1_02", facesRight: true).At(Align.Bottom, -230, 70),
        ui.Figure("R_1_05").At(Align.Bottom, 230, 70)).Having(new Animator { Enabled = false });

    private Routine CoPlayAnimation(bool isIn)
    {
        mSkeleton.Player.Play($"{(isIn ? "in" : "out")}{Rng.Range(1, 3)}", loop: false);
        mSkeleton.Player.SetToSetupPose();
        SoundManager.Instance.PlaySound(SoundManager.Clip("whoosh"));
        var impact = isIn ? LANDING_SECONDS : PULL_SECONDS;
        yield return Wait.RealSeconds(impact);
        SoundManager.Instance.PlaySound(SoundManager.Clip(isIn ? "plant" : "pop"));
        yield return Wait.RealSeconds(SECONDS - impact);
        Close();
    }
}
