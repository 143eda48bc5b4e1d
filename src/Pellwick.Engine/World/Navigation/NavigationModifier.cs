namespace Pellwick.Engine.World;

/// <summary>
/// Adds the ground that the tilemap or other renderer beside it covers to the next build of a <see cref="NavigationSurface"/>.
/// </summary>
public sealed class NavigationModifier : Component
{
    public bool IgnoreFromBuild { get; set; }
}
