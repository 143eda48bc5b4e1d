using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Engine.SceneGraph;

public static class SceneObjectExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? subject) where T : SceneObject => subject.Exists() ? subject : null;
}
