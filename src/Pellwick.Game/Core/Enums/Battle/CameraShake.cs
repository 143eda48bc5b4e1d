namespace Pellwick.Game.Core;

/// <summary>How hard a skill shakes the camera.</summary>
public enum CameraShake
{
    None = 0,
    Low = 1,
    Middle = 2,
    High = 3,
}
