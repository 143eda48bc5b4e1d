namespace Pellwick.Engine.Tasks;

/// <summary>Something that a task can yield to wait for. It is asked at once, and then every frame.</summary>
public abstract class Waitable
{
    public abstract bool KeepWaiting { get; }
}
