/*
 * Draws the rigs whose names match a pattern, straight from the content sources, into a folder of
 * sheets. Run reads the rigs through a ContentBuild, which gathers the errors, and hands them to
 * RigSheets only when there are none and at least one rig matched; otherwise it prints the reason
 * and returns 1.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Pellwick.Content;
using Pellwick.Content.Rigs;

namespace Pellwick.Dev.Sheets;

/// <summary>Reads the recipes and parts themselves, so that an artist sees an edit without a build.</summary>
internal sealed class RigsCommand : IDevCommand
{
    private readonly Argument<string> mDirectory = new("DIR") { Description = "Where the pictures go." };

    private readonly Argument<string> mFilter = new("FILTER")
    {
        Description = "A regular expression for the rigs' names.",
        DefaultValueFactory = _ => "",
    };

    private readonly Option<string> mContent = new("--content")
    {
        Description = "The content sources.",
        DefaultValueFactory = _ => "content",
    };

    public Command Describe()
    {
        var command = new Command("rigs", "Draws rigs side by side, and their clips frame by frame.") { mDirectory, mFilter, mContent };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        var content = new ContentBuild(Path.GetFullPath(line.GetRequiredValue(mContent)), outputDir: "");
        var rigs = new RigCatalog(content, new Regex(line.GetRequiredValue(mFilter)).IsMatch).Rigs.Values;
        // Checked only after the catalog has been built, since reading the rigs can add errors.
        // Errors win over an empty match, and any error stops the drawing even if some rigs were
        // read.
        if (content.HasErrors || rigs.Count == 0)
        {
            Console.Error.WriteLine(content.HasErrors ? string.Join('\n', content.Errors) : "No rig matches.");
            return 1;
        }

        new RigSheets(line.GetRequiredValue(mDirectory)).Draw(rigs);
        Console.WriteLine($"{line.GetValue(mDirectory)}: {rigs.Count} rigs");
        return 0;
    }
}
