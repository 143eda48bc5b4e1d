namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>Names a folder, for test runs that should leave the picture of every named step there.</summary>
    public const string SHOTS_VARIABLE = "PELLWICK_SHOTS";

    /// <summary>Names a file, to which every named step adds the kinds of window that it shows, a line each.</summary>
    public const string SHOWN_VARIABLE = "PELLWICK_SHOWN";

    private static readonly Lock sShownFile = new();

    /// <summary>Set by the tour, which shows each named step in a real window.</summary>
    public static Action<string>? OnShot { get; set; }

    /// <summary>A named step of a scenario: lets the motions finish, takes the picture if one is wanted, and checks the screen.</summary>
    public GameHarness Shot(string name, float afterSeconds = 0.5f)
    {
        Play(afterSeconds);
        OnShot?.Invoke(name);
        if (Environment.GetEnvironmentVariable(SHOTS_VARIABLE) is { Length: > 0 } folder)
        {
            Picture.Save(Path.Combine(folder, $"{name}.png"));
        }

        if (Environment.GetEnvironmentVariable(SHOWN_VARIABLE) is { Length: > 0 } file)
        {
            var shown = Read(static () => WindowManager.Instance.Windows.Where(window => window.IsCanvasActive).Select(window => window.GetType().Name + "\n"));
            lock (sShownFile)
            {
                File.AppendAllText(file, string.Concat(shown));
            }
        }

        var faults = ScreenCheck.Run(TopWindow);
        return faults.Count == 0 ? this : throw new HarnessException($"The screen \"{name}\" has faults:\n{string.Join('\n', faults)}");
    }
}
