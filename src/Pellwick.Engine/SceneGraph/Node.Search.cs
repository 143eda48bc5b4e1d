namespace Pellwick.Engine.SceneGraph;

// Searches go in hierarchy order, start with the node itself, and take interfaces as well as component types.
public partial class Node
{
    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>A descendant by its path of names, such as "Frame/Icon", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in mChildren)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in mChildren)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, passing over components that are switched off.</summary>
    public T? GetEnabled<T>() where T : class
    {
        foreach (var component in mComponents)
        {
            if (component.Enabled && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>For a component that the node's template is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < mChildren.Count; i++)
        {
            if (includeInactive || mChildren[i].ActiveSelf)
            {
                found = mChildren[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to the caller's list, for paths that must not allocate.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in mChildren)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    public T? GetInParent<T>(bool includeInactive = true) where T : class =>
        (includeInactive || ActiveInHierarchy ? Get<T>() : null) ?? Parent?.GetInParent<T>(includeInactive);

    internal Node? FindActive(Predicate<Node> test)
    {
        if (!ActiveInHierarchy)
        {
            return null;
        }

        var found = test(this) ? this : null;
        for (var i = 0; found is null && i < mChildren.Count; i++)
        {
            found = mChildren[i].FindActive(test);
        }

        return found;
    }
}
