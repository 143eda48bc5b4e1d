/*
 * Finds the scenario methods by reflection, plays them one by one in name order, and saves a
 * picture whenever a shot is reported. Run opens the window and sets GameHarness.OnShot before the
 * first scenario, since the pictures are made inside that callback. Failed scenarios and failed
 * kinds of contact sheet add up to one count, which decides the exit code.
 */
using System.CommandLine;
using System.Reflection;
using Pellwick.Desktop.Window;
using Pellwick.Dev.Sheets;
using Pellwick.Game.Tests;
using Pellwick.Harness;

namespace Pellwick.Dev;

/// <summary>Plays the test suite's scenarios and shows each named step in a real window, whose picture it saves.</summary>
internal sealed class TourCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var name = new Argument<string>("NAME")
        {
            Description = "Only the scenarios whose full name (namespace, class and method) holds this, in any case: \"StoreTests\", say.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("tour", "Plays the scenarios in a real window and saves a picture of each step.") { folder, name };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetRequiredValue(name)));
        return command;
    }

    private static int Run(string folder, string filter)
    {
        using var window = new GameWindow(new Vector2Int(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT), paced: false);
        var pictures = 0;
        GameHarness.OnShot = shot =>
        {
            // As in the game, the art lies on the graphics card alone.
            RenderSystem.Current.KeepsPixels = false;
            var frame = RenderSystem.Current.Draw();
            window.Present(frame);
            // Captures the very frame that was presented, so the file shows what the window was
            // given.
            using var bitmap = window.Capture(frame);
            Picture.Save(bitmap, Path.Combine(folder, $"{shot}.png"));
            pictures++;
        };

        // The final Count is what plays the scenarios, after OrderBy has gathered the full list.
        // Ordinal comparison keeps their order the same under any culture.
        var failures = typeof(ScenarioAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(ScenarioAttribute)) && NameOf(method).Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(NameOf, StringComparer.Ordinal)
            .Count(scenario => !Play(scenario));
        // A filtered tour leaves the contact sheets out, and their failures with them.
        if (filter.Length == 0)
        {
            failures += DrawContactSheets(Path.Combine(folder, "sheets"));
        }

        Console.WriteLine($"pictures: {pictures}\nfailures: {failures}");
        return failures == 0 ? 0 : 1;
    }

    /// <returns>How many kinds of sheet failed.</returns>
    private static int DrawContactSheets(string folder)
    {
        (IDevCommand Command, string[] Arguments)[] sheets =
        [
            (new RigsCommand(), [folder]),
            (new EffectsCommand(), [Path.Combine(folder, "effects.png")]),
            (new SheetCommand(), ["Icon", Path.Combine(folder, "icons.png"), "--fit", "96"]),
        ];
        // Goes through each command's own parser, as a call from the command line would, and
        // counts the exit codes other than 0, so the answer lies between 0 and 3.
        return sheets.Count(sheet => sheet.Command.Describe().Parse(sheet.Arguments).Invoke() != 0);
    }

    /// <summary>
    /// ReflectedType is the class the method was found on, not the one that declares it, so an
    /// inherited scenario is named after the derived class, which is also the one Play creates.
    /// </summary>
    private static string NameOf(MethodInfo scenario) => $"{scenario.ReflectedType!.FullName}.{scenario.Name}";

    /// <summary>
    /// Each scenario gets a new suite object, so instance fields carry nothing over to the next. A
    /// suite that is not disposable gives a null, which using accepts.
    /// </summary>
    private static bool Play(MethodInfo scenario)
    {
        try
        {
            var suite = Activator.CreateInstance(scenario.ReflectedType!);
            using (suite as IDisposable)
            {
                scenario.Invoke(suite, null);
            }

            return true;
        }
        catch (TargetInvocationException failure)
        {
            // Reflection wraps what the constructor or the scenario throws, so the telling message
            // is the inner one.
            Console.Error.WriteLine($"{NameOf(scenario)}: {failure.InnerException!.Message}");
            return false;
        }
    }
}
