namespace Pellwick.Game.Core;

/// <summary>The answer to the device's tracking-permission prompt.</summary>
public enum AppTrackingTransparencyStatusType
{
    Determined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
