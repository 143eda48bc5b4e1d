/*
 * Groups the lines of a file into blocks: a "plan" or "rig" line opens one, and the lines after it
 * belong to it until the next opens. Base names stay unresolved words here.
 */
namespace Pellwick.Content.Rigs;

/// <summary>A "plan" or "rig" block: its name, the blocks that it builds on, and its own lines.</summary>
public sealed record Recipe(Word Name, bool IsPlan, Word[] Bases)
{
    public List<Word[]> Lines { get; } = [];

    public static IEnumerable<Recipe> ReadAll(string file)
    {
        List<Recipe> recipes = [];
        foreach (var line in Word.Lines(file))
        {
            if (line[0].Text is "plan" or "rig")
            {
                // "rig cat : a b" skips three words and leaves the bases a and b; "rig cat" leaves
                // none.
                recipes.Add(line is [_, _] or [_, _, { Text: ":" }, _, ..]
                    ? new Recipe(line[1], line[0].Text == "plan", [.. line.Skip(3)])
                    : throw line[0].Error($"expected '{line[0].Text} NAME' or '{line[0].Text} NAME : BASE ...'"));
            }
            else
            {
                (recipes.LastOrDefault() ?? throw line[0].Error("expected 'plan' or 'rig'")).Lines.Add(line);
            }
        }

        return recipes;
    }
}
