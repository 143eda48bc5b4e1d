namespace Pellwick.Game.Battle;

/// <summary>
/// The baked effects as templates. The file has a line an effect, in cells parted by tabs: its path, its role and words, and then each
/// layer's sprite and words.
/// </summary>
public sealed class EffectLibrary(string contentDirectory) : IAssetSource<Template>
{
    public const string FILE = "effects.txt";

    private readonly Lazy<OrderedDictionary<string, string[]>> mCells = new(() => new(
        File.ReadLines(Path.Combine(contentDirectory, FILE))
            .Select(line => line.Split('\t'))
            .Select(cells => KeyValuePair.Create(cells[0], cells[1..]))));

    /// <summary>Each is BUNDLE/NAME.</summary>
    public IEnumerable<string> Paths => mCells.Value.Keys;

    public Template? Find(string bundle, string name) => Read(bundle, name) is { } recipe ? new Template(name, recipe.Build) : null;

    public EffectRecipe? Read(string bundle, string name)
    {
        if (!mCells.Value.TryGetValue($"{bundle}/{name}", out var cells))
        {
            return null;
        }

        var head = cells[0].Split(' ');
        var recipe = new EffectRecipe(name, Enum.Parse<EffectRole>(head[0]));
        Array.ForEach(head[1..], recipe.Apply);
        foreach (var words in cells[1..].Select(cell => cell.Split(' ')))
        {
            recipe.Layers.Add(new EffectLayer(words[0]));
            Array.ForEach(words[1..], recipe.Layers[^1].Apply);
        }
        return recipe;
    }
}
