namespace Pellwick.Game.Network;

/// <summary>How every backend operation reports: exactly once, on the main thread.</summary>
/// <param name="status">"ok" or "error".</param>
/// <param name="errorCode">Null on success.</param>
/// <param name="json">The answer body, also of a failure.</param>
/// <param name="values">Always null.</param>
public delegate void BackendDelegate(string status, string? errorCode, string? json, object? values);
