namespace Pellwick.Backend;

/// <summary>
/// The settings file could not be read or understood, and the server serves on with the last good ones. Its message is one plain line.
/// </summary>
public sealed class SettingsNotAppliedException : IOException
{
    internal SettingsNotAppliedException(string path, Exception cause) : base($"{path} was not applied: {cause.Message}", cause)
    {
    }
}
