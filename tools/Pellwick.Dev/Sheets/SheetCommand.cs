/*
 * Draws the sprites of one art bundle, read from their SVG sources, onto a single contact sheet.
 * Run reads and filters the sprites, stops with 1 on any content error or when nothing matches,
 * and otherwise picks a scale for each sprite and saves the sheet.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Pellwick.Content;
using Pellwick.Content.Art;

namespace Pellwick.Dev.Sheets;

/// <summary>Reads the art sources themselves, so that an artist sees an edit without a build.</summary>
internal sealed class SheetCommand : IDevCommand
{
    private readonly Argument<string> mBundle = new("BUNDLE") { Description = "A folder of content/art." };

    /// <summary>
    /// The last value is the output file and a filter may stand before it, so Run takes rest[^1]
    /// for the path and uses rest[0] as a filter only when there are two.
    /// </summary>
    private readonly Argument<string[]> mRest = new("[FILTER] OUT.png")
    {
        Description = "FILTER is a regular expression for sprite or file names.",
        Arity = new ArgumentArity(1, 2),
    };

    private readonly Option<float> mScale = new("--scale") { Description = "Pixels to an art unit.", DefaultValueFactory = _ => 1 };
    private readonly Option<float?> mFit = new("--fit") { Description = "Shows every sprite this many pixels large." };
    private readonly Option<string> mBackground =
        new("--on") { Description = "The background, as RRGGBB.", DefaultValueFactory = _ => "a9bfa0" };
    private readonly Option<string> mContent =
        new("--content") { Description = "The content sources.", DefaultValueFactory = _ => "content" };

    public Command Describe()
    {
        var command =
            new Command("sheet", "Draws the sprites of a bundle side by side.") { mBundle, mRest, mScale, mFit, mBackground, mContent };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        var rest = line.GetRequiredValue(mRest);
        var filter = new Regex(rest.Length > 1 ? rest[0] : "", RegexOptions.IgnoreCase);
        var content = new ContentBuild(Path.GetFullPath(line.GetRequiredValue(mContent)), outputDir: "");
        // A sprite stays if its own name or its file's name matches, in either case. ToList
        // finishes the reading before HasErrors is looked at.
        var sprites = ArtBaker.Read(content, content.Sources(Path.Combine(SpriteBundle.FOLDER, line.GetRequiredValue(mBundle)), "*.svg"))
            .Where(entry => filter.IsMatch(entry.Sprite.Name) || filter.IsMatch(Path.GetFileName(entry.File)))
            .Select(entry => entry.Sprite.ToSprite())
            .ToList();
        if (content.HasErrors || sprites.Count == 0)
        {
            Console.Error.WriteLine(content.HasErrors ? string.Join('\n', content.Errors) : "No sprite matches.");
            return 1;
        }

        Color.TryParse(line.GetValue(mBackground), out var background);
        // Without --fit the division gives null and --scale applies. With it, the longer side sets
        // the scale: --fit 96 draws a 48 by 32 sprite at 2, so 96 by 64.
        var sheet =
            new ContactSheet(sprites, sprite => line.GetValue(mFit) / Math.Max(sprite.Size.X, sprite.Size.Y) ?? line.GetValue(mScale));
        sheet.Save(rest[^1], background);
        Console.WriteLine($"{rest[^1]}: {sprites.Count} sprites");
        return 0;
    }
}
