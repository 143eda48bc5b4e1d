using System.CommandLine;
using Pellwick.Harness;

namespace Pellwick.Dev;

internal sealed class MonkeyCommand : IDevCommand
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "How many things to do.", DefaultValueFactory = _ => 10_000 };
        var command = new Command("monkey", "Plays at random against a failing backend, and reports what broke.") { seed, steps };
        command.SetAction(line => Report(Monkey.Run(line.GetValue(seed), line.GetValue(steps))));
        return command;
    }

    private static int Report(Monkey monkey)
    {
        foreach (var (finding, times) in monkey.Errors.Concat(monkey.Stuck))
        {
            Console.Error.WriteLine($"{times} x {finding}\n");
        }

        Console.WriteLine($"windows: {monkey.Visited.Count}\nerrors: {monkey.Errors.Values.Sum()}\nstuck: {monkey.Stuck.Values.Sum()}");
        return monkey.Errors.Count + monkey.Stuck.Count == 0 ? 0 : 1;
    }
}
