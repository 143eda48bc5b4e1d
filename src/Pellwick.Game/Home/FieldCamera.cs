namespace Pellwick.Game.Home;

/// <summary>The camera that looks at the field and the village. Its size goes through its ratio fitter, where it has one.</summary>
public readonly record struct FieldCamera(Camera Camera, CamRatioFitter? Fitter)
{
    public float Height => Camera.Node.Position.Y;

    public float Size => Fitter?.DefaultOrthoSize ?? Camera.OrthographicSize;

    public float Ratio => Fitter?.RatioScale ?? 1;

    public static FieldCamera? Find() => (CamAnimationController.InstanceOrNull?.CharacterCamera ?? Camera.Main) is { } camera
        ? new FieldCamera(camera, camera.Node.Get<CamRatioFitter>())
        : null;

    public void Frame(float height, float size)
    {
        Camera.Node.Position = Camera.Node.Position with { Y = height };
        Fitter?.DefaultOrthoSize = size;
        Camera.OrthographicSize = size * Ratio;
    }
}
