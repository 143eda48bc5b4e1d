namespace Pellwick.Engine.SceneGraph;

/// <summary>
/// An object of the scene: a place in the tree, a transform and components. A new node is detached, so a whole tree can be
/// built and wired before any hook runs; it comes alive when it is given a live parent or made a root.
/// </summary>
public partial class Node(string name = "Node") : SceneObject
{
    private readonly List<Node> mChildren = [];
    private readonly List<Component> mComponents = [];
    private bool mIsSceneRoot;
    private bool mIsDying;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => mChildren;
    public int ChildCount => mChildren.Count;
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, with itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>On a root: the tree outlives scene changes.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>What built this node, when it is the top of a template's tree.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Later siblings are drawn over earlier ones in the interface. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
            {
                return;
            }

            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] != this)
            {
                siblings.Remove(this);
                siblings.Insert(index, this);
                Parent?.OnChildrenChanged();
            }
        }
    }

    private List<Node>? Siblings => Parent?.mChildren ?? (mIsSceneRoot ? Runtime.Current.Scene.Roots : null);

    /// <summary>A node that is part of the parent's tree, or a root of the scene, at once.</summary>
    public static Node Create(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.SetParent(parent);
        return node;
    }

    public Node Child(int index) => mChildren[index];

    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the node itself too.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetActive(bool active)
    {
        if (active != ActiveSelf)
        {
            ActiveSelf = active;
            Parent?.OnChildrenChanged();
            if (RefreshActiveFlags())
            {
                SyncComponents();
            }
        }
    }

    /// <summary>Makes the node the last child of a parent, or with null a root of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (mIsDying || (parent == Parent && (parent is not null || mIsSceneRoot)))
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");
        }

        var place = keepWorldPlace ? WorldPlace : default;
        Detach();
        Parent = parent;
        mIsSceneRoot = parent is null;
        Siblings!.Add(this);
        InvalidateTransform();
        OnReparented();
        parent?.OnChildrenChanged();
        if (keepWorldPlace)
        {
            WorldPlace = place;
        }

        var activeChanged = RefreshActiveFlags();
        AnnounceNewParent();
        if (activeChanged)
        {
            SyncComponents();
        }
    }

    /// <summary>Builds this node's template once more. The copy is as new: later changes to this node are not carried over.</summary>
    public Node Copy(Node? parent) => (Template ?? throw new InvalidOperationException($"{Path} was not built from a template.")).Instantiate(parent);

    /// <summary>On an active node, the component's create and enable hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        mComponents.Add(component);
        component.SyncWithNode();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public sealed override void DestroyNow()
    {
        if (mIsDying)
        {
            return;
        }

        mIsDying = true;
        if (RefreshActiveFlags())
        {
            SyncComponents();
        }

        // Destroy hooks may still reach each other, so nothing tests as absent until all have run.
        var components = GetAllInChildren<Component>(includeInactive: true);
        components.ForEach(static component => component.RunDestroyHooks());
        MarkDestroyed();
        Detach();
    }

    public override string ToString() => Path;

    internal void Forget(Component component) => mComponents.Remove(component);

    /// <summary>A child came, left, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>This node has a new parent; no component knows yet.</summary>
    protected virtual void OnReparented()
    {
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
        mIsSceneRoot = false;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = mIsDying = true;
        mComponents.ForEach(static component => component.MarkDestroyed());
        mChildren.ForEach(static child => child.MarkDestroyed());
    }

    // The whole tree gets its flags before the first hook runs, so that a hook can use any part of it.
    private bool RefreshActiveFlags()
    {
        var active = ActiveSelf && !mIsDying && (Parent?.ActiveInHierarchy ?? mIsSceneRoot);
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        foreach (var child in mChildren)
        {
            child.RefreshActiveFlags();
        }

        return true;
    }

    private void SyncComponents() => Visit(static component => component.SyncWithNode());

    private void AnnounceNewParent() => Visit(static component =>
    {
        if (component.IsCreated && component.Node.ActiveInHierarchy)
        {
            component.Invoke(static moved => moved.OnParentChanged());
        }
    });

    // Hooks may add, remove and reorder what is being walked, so the walk is over a snapshot.
    private void Visit(Action<Component> action)
    {
        var stack = Runtime.Current.Scene.Visiting;
        var start = stack.Count;
        Snapshot(stack);
        for (int i = start, end = stack.Count; i < end; i++)
        {
            if (!stack[i].IsDestroyed)
            {
                action(stack[i]);
            }
        }

        stack.RemoveRange(start, stack.Count - start);
    }

    private void Snapshot(List<Component> into)
    {
        into.AddRange(mComponents);
        foreach (var child in mChildren)
        {
            if (child.ActiveSelf)
            {
                child.Snapshot(into);
            }
        }
    }
}
