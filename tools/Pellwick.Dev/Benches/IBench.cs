using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Benches;

/// <summary>A source of figures for ./dev bench. Benches are found by type, and each starts the runs that it needs.</summary>
internal interface IBench
{
    /// <param name="window">720 × 1280, and not held to a frame rate.</param>
    IEnumerable<(string Name, double Value)> Measure(GameWindow window);
}
