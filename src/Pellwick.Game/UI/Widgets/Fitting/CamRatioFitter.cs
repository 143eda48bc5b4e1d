namespace Pellwick.Game.UI;

/// <summary>Widens a camera's view on screens taller than 9:16. It writes the camera's size every frame, so zoom goes through it.</summary>
public sealed class CamRatioFitter : Component
{
    private static readonly Vector2 sScreenRatio = new(9, 16);

    private Camera mCamera = null!;

    public float DefaultOrthoSize { get; set; } = 10;
    public float RatioScale => Math.Max(1, Screen.Height / (sScreenRatio.Y * Screen.Width / sScreenRatio.X));

    public void UpdateRatioOrthographic(float orthosize) => DefaultOrthoSize = orthosize;

    public float CollectRatioOrthographic() => RatioScale * DefaultOrthoSize;

    protected override void OnCreate()
    {
        mCamera = Node.Require<Camera>();
        OnFrame();
    }

    protected override void OnFrame() => mCamera.OrthographicSize = CollectRatioOrthographic();
}
