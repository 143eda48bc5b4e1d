namespace Pellwick.Desktop.Startup;

/// <summary>A reason not to start that the player can mend. Its message is all they are shown.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    public const int EXIT_CODE = 1;

    /// <summary>The player can read it elsewhere, so the terminal alone is told: another game's window is open.</summary>
    public bool IsShownElsewhere { get; init; }

    /// <summary>Writes the message to the terminal.</summary>
    public void Tell() => Console.Error.WriteLine(Message);
}
