namespace Pellwick.Content.Rigs;

/// <summary>Every rig in the content folder, by name.</summary>
public sealed class RigCatalog
{
    private const string FOLDER = "rigs";

    private readonly Dictionary<string, Recipe> mRecipes = [];
    private readonly PartLibrary mParts = new();

    /// <summary>Builds the rigs, or only the wanted ones, and reports the first mistake of each.</summary>
    public RigCatalog(ContentBuild content, Func<string, bool>? wanted = null)
    {
        var faults = new List<SourceException>();
        Array.ForEach(content.Sources(FOLDER, "*.svg"), file => Try(() => mParts.Add(file)));
        Array.ForEach(content.Sources(FOLDER, "*.rig"), file => Try(() => AddRecipes(file)));
        if (faults.Count == 0)
        {
            Parallel.ForEach(
                mRecipes.Values.Where(recipe => !recipe.IsPlan && wanted?.Invoke(recipe.Name.Text) != false),
                recipe => Try(() => Compile(recipe)));
        }

        // A mistake in a plan comes up once for each rig that is built on it.
        faults.DistinctBy(fault => fault.Message).ToList().ForEach(fault => fault.Report(content));

        void Try(Action step)
        {
            try
            {
                step();
            }
            catch (SourceException fault)
            {
                lock (faults)
                {
                    faults.Add(fault);
                }
            }
        }
    }

    public SortedDictionary<string, CompiledRig> Rigs { get; } = new(StringComparer.Ordinal);

    /// <summary>Built by whichever baker asks first: the art needs the portraits.</summary>
    public static RigCatalog Of(ContentBuild content) => content.Once(() => new RigCatalog(content));

    private void AddRecipes(string file)
    {
        foreach (var recipe in Recipe.ReadAll(file))
        {
            if (!mRecipes.TryAdd(recipe.Name.Text, recipe))
            {
                throw recipe.Name.Error($"there is a rig or plan '{recipe.Name.Text}' already");
            }
        }
    }

    private void Compile(Recipe recipe)
    {
        var draft = new RigDraft();
        Follow(draft, recipe, []);
        var rig = draft.Build(recipe.Name, mParts);
        lock (Rigs)
        {
            Rigs[recipe.Name.Text] = rig;
        }
    }

    private void Follow(RigDraft draft, Recipe recipe, HashSet<string> followed)
    {
        if (!followed.Add(recipe.Name.Text))
        {
            return;
        }

        foreach (var name in recipe.Bases)
        {
            Follow(draft, mRecipes.GetValueOrDefault(name.Text) ?? throw name.Error($"unknown plan '{name.Text}'"), followed);
        }

        draft.Follow(recipe);
    }
}
