namespace Pellwick.Engine.SceneGraph;

/// <summary>A named recipe for a tree of nodes. Each copy runs the recipe again, so its inner references and handlers are its own.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public const string COPY_SUFFIX = "(Clone)";

    public string Name => name;

    /// <summary>A detached tree under the plain name, to be placed inside another one that is being built.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = name;
        node.Template = this;
        return node;
    }

    /// <summary>A copy under a parent, or as a root. Its create hooks run inside this call.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Build();
        node.Name += COPY_SUFFIX;
        node.SetParent(parent);
        return node;
    }

    public T Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Require<T>();
}
