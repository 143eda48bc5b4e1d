namespace Pellwick.Engine.SceneGraph;

/// <summary>The run's scenes. Loading one destroys every root that is not marked to survive.</summary>
public static class Scenes
{
    public static string ActiveName => State.ActiveName;
    public static IReadOnlyList<Node> Roots => State.Roots;

    private static SceneState State => Runtime.Current.Scene;

    /// <summary>The recipe answers detached roots. All are built before the first is placed, and they come alive in order.</summary>
    public static void Register(string name, Func<IEnumerable<Node>> build) => State.Recipes[name] = build;

    /// <summary>The scene changes at the start of the next frame. A later call replaces a load that has not happened yet.</summary>
    public static SceneLoad Load(string name) => State.BeginLoad(name);

    /// <summary>An active node by its name, or by a path that starts at any depth.</summary>
    public static Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            return FindActive(node => node.Name == path);
        }

        var (first, rest) = (path[..slash], path[(slash + 1)..]);
        return FindActive(node => node.Name == first && node.Find(rest) is { ActiveInHierarchy: true })?.Find(rest);
    }

    public static Node? FindByTag(string tag) => FindActive(node => node.Tag == tag);

    public static T? FindAny<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in State.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in State.Roots.Where(root => includeInactive || root.ActiveSelf))
        {
            root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    private static Node? FindActive(Predicate<Node> test) => State.Roots.Select(root => root.FindActive(test)).FirstOrDefault(node => node is not null);
}
