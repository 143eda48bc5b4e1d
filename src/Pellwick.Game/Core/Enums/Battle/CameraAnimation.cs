namespace Pellwick.Game.Core;

/// <summary>The camera animation level kept in the local save.</summary>
public enum CameraAnimation
{
    Low = 0,
    Middle = 1,
    High = 2,
    None = 3,
}
