using Pellwick.Backend;

namespace Pellwick.Harness;

public sealed record HarnessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A Wednesday morning, far from the turn of a day or a week.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2027, 3, 3, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Another game, whose backend and clock this one joins from a profile of its own.</summary>
    public GameHarness? SharedWith { get; init; }

    /// <summary>A server that runs elsewhere, for the game to play on instead of one of its own.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Keeps the profile in this folder, which outlives the game, instead of in a new one that goes with it.</summary>
    public string? Folder { get; init; }

    /// <summary>The clock to play on, instead of a new one that shows <see cref="StartTime"/>.</summary>
    public VirtualClock? Clock { get; init; }

    /// <summary>Starts a new profile in this language, whatever the tour asks for: for tests of the language itself.</summary>
    public SupportedLanguage? Language { get; init; }

    /// <summary>Starts the program as the desktop does when its own server would not start with this message: with no server at all.</summary>
    public string? ServerRefusal { get; init; }

    public Action<BackendServer>? ConfigureBackend { get; init; }

    /// <summary>Runs at every start of the program.</summary>
    public Action<Host>? ConfigureHost { get; init; }
}
