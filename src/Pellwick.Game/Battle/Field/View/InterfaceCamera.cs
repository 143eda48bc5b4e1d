namespace Pellwick.Game.Battle;

/// <summary>
/// Keeps a camera's world equal to screen pixels, as the interface's is, so that points convert through it like through any other.
/// </summary>
public sealed class InterfaceCamera : Component
{
    private Camera mCamera = null!;

    protected override void OnCreate()
    {
        mCamera = Node.Require<Camera>();
        OnFrame();
    }

    protected override void OnFrame()
    {
        Node.Position2D = Screen.Size / 2;
        mCamera.OrthographicSize = Screen.Height / 2f;
    }
}
