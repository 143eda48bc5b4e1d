namespace Pellwick.Game.Core;

/// <summary>Lookups that answer null for a node that is missing or destroyed, and for a child that is not there.</summary>
public static class ComponentFindDef
{
    public static Node? GetChildComponent(Node? transform, string path) => transform.OrNull()?.Find(path);

    public static Node? GetChildComponent(Node? transform, int idx) =>
        transform.Exists() && idx >= 0 && idx < transform.ChildCount ? transform.Child(idx) : null;

    public static T? GetChildComponent<T>(Node? transform, string path) where T : class =>
        GetComponent<T>(GetChildComponent(transform, path));

    public static T? GetChildComponent<T>(Node? transform, int idx) where T : class => GetComponent<T>(GetChildComponent(transform, idx));

    public static T? GetComponent<T>(Node? obj) where T : class => obj.OrNull()?.Get<T>();
}
