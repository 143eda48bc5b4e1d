namespace Pellwick.Game.Shell;

public interface IDevice
{
    string UniqueId { get; }

    string Model { get; }

    string OperatingSystem { get; }

    bool IsNetworkReachable { get; }

    /// <summary>From 0 to 1, or -1 when the device cannot tell.</summary>
    float BatteryLevel { get; }

    /// <summary>Makes the asset bundles ready to load from.</summary>
    ServiceCall InitializeBundles();
}
