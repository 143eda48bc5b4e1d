namespace Pellwick.Game.Shell;

/// <summary>The configuration document that holds maintenance, testers and the accepted versions. It reads as empty until loaded.</summary>
public static class InspectConfig
{
    public static bool IsUnderMaintenance => RemoteConfigCompat.GetInspecting(TableCode);

    public static DateTime? MaintenanceStart => RemoteConfigCompat.TryGetInspectTime(TableCode, out var start) ? start : null;

    public static bool AcceptsThisBuild => Versions.Contains(AppInfo.Current.Version);

    /// <summary>The last version listed is the one under review, which offers the developers' options.</summary>
    public static bool IsNewestBuild => Versions[^1] == AppInfo.Current.Version;

    private static string TableCode => NetworkManager.Instance.TableCode(ServerCodeType.RemoteConfig_Inspect);

    private static string[] Versions => RemoteConfigCompat.GetPlatformVersion(TableCode).Split('/');

    public static bool IsTester(string uid) => RemoteConfigCompat.GetWhitelist(TableCode).ContainsValue(uid);

    public static NetworkRequest<ResponseSimple> Read() =>
        NetworkManager.Instance.SendRequest<ResponseSimple, string>(NetworkManager.Backend.RemoteConfig.Init, TableCode);

    /// <summary>Reads it unless this run already has. <see cref="GameInstanceManager.LoadRemoteConfig"/> tells how that went.</summary>
    public static Routine CoReadOnce()
    {
        if (!GameInstanceManager.Instance.LoadRemoteConfig)
        {
            var read = Read();
            yield return read;
            GameInstanceManager.Instance.LoadRemoteConfig |= read.IsSucceeded;
        }
    }
}
