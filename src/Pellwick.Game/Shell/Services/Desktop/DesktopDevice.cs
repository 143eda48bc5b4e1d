using System.Runtime.InteropServices;

namespace Pellwick.Game.Shell;

public sealed class DesktopDevice : IDevice
{
    /// <summary>The backend client's, which is random and kept in the profile unless the host knows one.</summary>
    public string UniqueId => NetworkManager.Backend.GetDeviceId();

    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The backend is usually on this very machine, so only the switch says no.</summary>
    public bool IsNetworkReachable => !StandInSwitches.Current.IsOffline;

    public float BatteryLevel => IDesktopSystem.Current?.BatteryLevel ?? 1;

    public ServiceCall InitializeBundles() => Directory.Exists(Path.Combine(Runtime.Current.Host.ContentDirectory, "tables"))
        ? new ServiceCall().Succeed()
        : new ServiceCall().Fail("ContentMissing");
}
