namespace Pellwick.Engine.Hosting;

/// <summary>The current run's one object of a type: the store behind an <c>Instance</c> that cannot come from <see cref="Service{T}"/>.</summary>
public static class Shared<T> where T : class
{
    private static readonly PerRun<T?> sValue = new();

    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at this moment.");

    /// <summary>Null before it is published, and after it is destroyed.</summary>
    public static T? InstanceOrNull => sValue.Value is { } value and not SceneObject { IsDestroyed: true } ? value : null;

    public static void Publish(T? value) => sValue.Value = value;
}
