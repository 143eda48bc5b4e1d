/*
 * Registers the bench sub-command, which opens one unpaced window, hands it in turn to the benches
 * that Discovery finds, and prints their figures to standard output.
 */
using System.CommandLine;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Benches;

internal sealed class BenchCommand : IDevCommand
{
    public Command Describe()
    {
        var only =
            new Argument<string>("NAME") { Description = "Runs only the benches with this in their name.", DefaultValueFactory = _ => "" };
        var command = new Command("bench", "Measures the game and prints one figure a line.") { only };
        command.SetAction(line => Run(line.GetRequiredValue(only)));
        return command;
    }

    private static void Run(string only)
    {
        using var window = new GameWindow(new Vector2Int(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT), paced: false);
        // Matches part of the class name in any case, so "home" picks HomeBench. The query is
        // lazy: a bench is constructed only when the loop reaches it.
        var benches = Discovery.All<IBench>().Where(bench => bench.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        foreach (var bench in benches)
        {
            foreach (var (name, value) in bench.Measure(window))
            {
                Console.WriteLine($"{name}: {value:0.###}");
            }
        }
    }
}
