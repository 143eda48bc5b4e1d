namespace Pellwick.Backend;

public sealed record BackendOptions
{
    /// <summary>Holds the database and the settings file. Created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The baked content; the server reads its "tables" folder.</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Addresses to listen on. With none, the server takes a free loopback port.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes the draws repeatable. Tokens and ids never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Told of the server's own failures, on any thread. It is never given an address or a token.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>For tests: the pages that the disk has room for in the start's backup, as when it is nearly full.</summary>
    internal int? RoomForBackup { get; init; }

    /// <summary>
    /// For tests: told of each backup, and each journal beside one, that the start is about to read, as the owner's own programs may
    /// change them then.
    /// </summary>
    internal Action<string>? BeforeBackupRead { get; init; }

    /// <summary>For tests: told of each backup once the start has taken its last look at it, after which nothing of it is read.</summary>
    internal Action<string>? AfterBackupLook { get; init; }
}
