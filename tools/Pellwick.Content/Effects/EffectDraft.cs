/*
 * Turns the words of one effect into a recipe and refuses those that make no sense. The
 * constructor finds the role and bundle, applies the head's words, then reads the layers and last
 * checks what the role demands; the first fault is thrown at the word it concerns. The words are
 * kept beside the recipe, because BakedLine writes them out again and EffectCheck needs the places
 * of the sprites.
 */
namespace Pellwick.Content.Effects;

/// <summary>An effect as it was written, with its styles and parts spelled out, and the recipe that those words make.</summary>
public sealed class EffectDraft
{
    /// <summary>
    /// In order: `effect`, the path, the role, and then the words for the recipe.
    /// </summary>
    private readonly Word[] mHead;
    private readonly List<Word[]> mLayers;

    public EffectDraft(Word[] head, List<Word[]> layers)
    {
        (mHead, mLayers) = (head, layers);
        // The cast to a nullable makes an unknown role null; without it, FirstOrDefault would
        // answer the enum's zero value, which could pass for a role.
        var role = Enum.GetValues<EffectRole>().Cast<EffectRole?>().FirstOrDefault(role => role!.Value.ToSnakeCase() == head[2].Text);
        var (bundle, name) = Path.Split('/');
        if (bundle.Text is not (BundleNames.Effect or BundleNames.Skill))
        {
            throw bundle.Error($"an effect belongs to the bundle {BundleNames.Effect} or {BundleNames.Skill}");
        }

        Recipe = new EffectRecipe(name.Text, role ?? throw head[2].Error($"'{head[2].Text}' is no role"));
        // The head goes in before the layers, because ReadLayer consults the recipe.
        Apply(head[3..], Recipe.Apply);
        foreach (var words in layers)
        {
            Recipe.Layers.Add(ReadLayer(words));
        }
        CheckRole();
    }

    /// <summary>
    /// Reads mHead, so the constructor has to set that field before it uses the path.
    /// </summary>
    public Word Path => mHead[1];
    public EffectRecipe Recipe { get; }
    public IEnumerable<Word> Sprites => mLayers.Select(words => words[0]);

    /// <summary>Its line in the file that <see cref="EffectLibrary"/> reads.</summary>
    public string BakedLine =>
        string.Join('\t', [Path.Text, Join([mHead[2] with { Text = $"{Recipe.Role}" }, .. mHead[3..]]), .. mLayers.Select(Join)]);

    private static string Join(Word[] words) => string.Join(' ', words.Select(word => word.Text));

    /// <summary>
    /// Applies the words in their written order. A FormatException becomes an error at the word
    /// that caused it; other exceptions pass through.
    /// </summary>
    private static void Apply(Word[] words, Action<string> apply)
    {
        foreach (var word in words)
        {
            try
            {
                apply(word.Text);
            }
            catch (FormatException fault)
            {
                throw word.Error(fault.Message);
            }
        }
    }

    private EffectLayer ReadLayer(Word[] words)
    {
        var layer = new EffectLayer(words[0].Text);
        Apply(words[1..], layer.Apply);
        return Recipe.ReturnsItself && (layer.Style.Loops || layer.Style.Holds)
            ? throw words[0].Error($"{Path.Text} ends with its particles, so none may loop or hold")
            : layer;
    }

    /// <summary>
    /// Runs last, as it needs the recipe with its head applied and all its layers added.
    /// </summary>
    private void CheckRole()
    {
        if (Recipe.Layers.Count == 0)
        {
            throw Path.Error("an effect needs a layer");
        }
        if (Recipe is { Role: EffectRole.Missile or EffectRole.EnemyMissile or EffectRole.Beam, Box: null })
        {
            throw Path.Error("a missile or beam needs a box");
        }
        if (Recipe.Role == EffectRole.Beam && !Recipe.Layers.Exists(layer => layer.Name == EffectLayer.SELF_NAME))
        {
            throw Path.Error($"a beam needs a layer with name={EffectLayer.SELF_NAME}");
        }
    }
}
