namespace Pellwick.Game.Shell;

/// <summary>Names a screen of the system's settings.</summary>
public sealed record SettingsIntent(string Action, int Flags, string? DataUri = null, (string Key, string Value)? Extra = null);
