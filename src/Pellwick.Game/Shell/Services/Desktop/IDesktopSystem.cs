namespace Pellwick.Game.Shell;

/// <summary>What the desktop forms need of the machine. A host that provides none has no browser, notices or battery.</summary>
public interface IDesktopSystem
{
    static IDesktopSystem? Current => Runtime.Current.Host.Find<IDesktopSystem>();

    /// <summary>
    /// A folder of the user's that all profiles share, the user's alone. Null where it cannot be used: what would be kept there stays in
    /// memory.
    /// </summary>
    string? UserDataDirectory { get; }

    /// <summary>Null without a battery.</summary>
    float? BatteryLevel { get; }

    bool HasMailProgram { get; }

    /// <summary>Hands an address to the system's opener.</summary>
    /// <returns>False when there is none.</returns>
    bool Open(Uri address);

    /// <summary>Shows a notice outside the game's window. Any thread may call it.</summary>
    void Notify(string title, string body);
}
