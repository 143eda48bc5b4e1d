namespace Pellwick.Harness;

/// <summary>The machine around the game: it opens nothing, and remembers what it was asked to.</summary>
public sealed class RecordingDesktop(string userDataDirectory) : IDesktopSystem
{
    public string? UserDataDirectory { get; set; } = userDataDirectory;
    public float? BatteryLevel { get; set; }
    public bool HasMailProgram { get; set; } = true;
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }

    public void Notify(string title, string body)
    {
    }
}
