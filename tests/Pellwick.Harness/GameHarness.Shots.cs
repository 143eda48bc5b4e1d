namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>Names a folder, for test runs that should leave the picture of every named step there.</summary>
    public const string SHOTS_VARIABLE = "PELLWICK_SHOTS";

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

        var faults = ScreenCheck.Run(TopWindow);
        return faults.Count == 0 ? this : throw new HarnessException($"The screen \"{name}\" has faults:\n{string.Join('\n', faults)}");
    }
}
