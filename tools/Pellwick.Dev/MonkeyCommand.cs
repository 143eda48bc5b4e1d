/*
 * Runs the random player for a given seed and number of steps, then turns its tallies into a
 * report and an exit code. Errors and stuck states go to the error stream with their counts, and
 * the summary goes to standard output.
 */
using System.CommandLine;
using System.Diagnostics;
using Pellwick.Harness;

namespace Pellwick.Dev;

internal sealed class MonkeyCommand : IDevCommand
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "How many things to do.", DefaultValueFactory = _ => 10_000 };
        var command = new Command("monkey", "Plays at random against a failing backend, and reports what broke.") { seed, steps };
        command.SetAction(line =>
        {
            var clock = Stopwatch.StartNew();
            // Arguments are evaluated from left to right, so the elapsed time is read only after
            // the run has ended.
            return Report(Monkey.Run(line.GetValue(seed), line.GetValue(steps)), clock.Elapsed);
        });
        return command;
    }

    private static int Report(Monkey monkey, TimeSpan took)
    {
        foreach (var (finding, times) in monkey.Errors.Concat(monkey.Stuck))
        {
            Console.Error.WriteLine($"{times} x {finding}\n");
        }

        Console.WriteLine($"reached: {string.Join(", ", monkey.Visited.Where(kind => kind.Length > 0))}");
        Console.WriteLine($"never reached: {string.Join(", ", monkey.NeverVisited)}");
        Console.WriteLine($"steps: {monkey.Steps} in {took:h\\:mm\\:ss}\nwindows: {monkey.Visited.Count}");
        // These sums count every occurrence: one error met 5 times adds 5 here, but is one entry
        // in the dictionary.
        Console.WriteLine($"errors: {monkey.Errors.Values.Sum()}\nstuck: {monkey.Stuck.Values.Sum()}");
        var waits = monkey.Waits.Select(wait => $"{wait.Value} x {wait.Key}");
        Console.WriteLine($"waits: {monkey.Waits.Values.Sum()}{(monkey.Waits.Count > 0 ? $" ({string.Join(", ", waits)})" : "")}");
        // Waits are reported but don't fail the command; only errors and stuck states do.
        return monkey.Errors.Count + monkey.Stuck.Count == 0 ? 0 : 1;
    }
}
