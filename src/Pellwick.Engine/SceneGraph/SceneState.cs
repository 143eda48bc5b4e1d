/*
 * Keeps the scene's roots and recipes, and puts off destruction and scene changes. FlushDestroyed
 * drains the queue that DestroyLater fills, with whatever hooks add meanwhile. ApplyPendingLoad
 * carries out the one load that BeginLoad left pending.
 */
namespace Pellwick.Engine.SceneGraph;

internal sealed class SceneState
{
    private readonly Queue<SceneObject> mDoomed = new();
    private SceneLoad? mPendingLoad;

    public string ActiveName { get; private set; } = "";
    public List<Node> Roots { get; } = [];
    public Dictionary<string, Func<IEnumerable<Node>>> Recipes { get; } = [];

    /// <summary>Shared by nested walks over the tree, each of which uses the end of it.</summary>
    public List<Component> Visiting { get; } = [];

    public void DestroyLater(SceneObject subject) => mDoomed.Enqueue(subject);

    public void FlushDestroyed()
    {
        while (mDoomed.TryDequeue(out var subject))
        {
            subject.DestroyNow();
        }
    }

    public SceneLoad BeginLoad(string name)
    {
        if (!Recipes.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        }

        // Ends the wait on a replaced load, which is never applied.
        mPendingLoad?.Progress = 1;
        return mPendingLoad = new SceneLoad(name);
    }

    public void ApplyPendingLoad()
    {
        if (mPendingLoad is not { } load)
        {
            return;
        }

        load.Progress = SceneLoad.READY;
        if (!load.AllowActivation)
        {
            return;
        }

        // Cleared before any hook runs, so a load that one begins stays pending.
        mPendingLoad = null;
        // FindAll copies the list, since DestroyNow removes the root from Roots.
        foreach (var root in Roots.FindAll(root => !root.SurvivesSceneChange))
        {
            root.DestroyNow();
        }

        ActiveName = load.Name;
        try
        {
            // ToList builds all roots before placing any, so a recipe that throws places none.
            Recipes[load.Name]().ToList().ForEach(root => root.SetParent(null));
        }
        catch (Exception error)
        {
            Log.Exception(error, load.Name);
        }

        // Reached after an error too, so waiting ends.
        load.Progress = 1;
    }
}
