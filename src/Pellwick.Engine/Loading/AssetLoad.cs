namespace Pellwick.Engine.Loading;

/// <summary>A load that a task can wait on. Content is small and local, so it is ready at once, and a seeded run does not depend on the disk.</summary>
public sealed class AssetLoad<T>(T? asset) : Waitable where T : class
{
    public T? Asset => asset;
    public override bool KeepWaiting => false;
}
