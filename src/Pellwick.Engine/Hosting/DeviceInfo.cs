namespace Pellwick.Engine.Hosting;

/// <summary>What the host knows about the machine. A host that provides none leaves everything unknown.</summary>
public sealed record DeviceInfo
{
    public static DeviceInfo Current => Runtime.Current.Host.Find<DeviceInfo>() ?? new DeviceInfo();

    public string? UniqueId { get; init; }

    /// <summary>The two-letter ISO 3166 code of the user's region.</summary>
    public string? Region { get; init; }
}
