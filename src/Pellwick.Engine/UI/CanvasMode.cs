namespace Pellwick.Engine.UI;

public enum CanvasMode
{
    /// <summary>Covers the screen and is drawn over every camera. Its world units are pixels.</summary>
    Overlay,

    /// <summary>Covers the view of its camera and is sorted among what that camera draws.</summary>
    Camera,

    /// <summary>Stands in the world wherever its node does.</summary>
    World,
}
