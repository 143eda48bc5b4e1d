namespace Pellwick.Engine.Hosting;

/// <summary>A component of which the game has one, reachable through <see cref="Instance"/> from just before its create hook.</summary>
public abstract class Service<T> : Component where T : Service<T>
{
    public static T Instance => Shared<T>.Instance;
    public static T? InstanceOrNull => Shared<T>.InstanceOrNull;

    private protected sealed override void BeforeCreate() => Shared<T>.Publish((T)this);
}
