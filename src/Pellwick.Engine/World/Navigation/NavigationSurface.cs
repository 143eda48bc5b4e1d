namespace Pellwick.Engine.World;

/// <summary>The ground that agents walk on: one open rectangle. The surface built last serves, for as long as it is active.</summary>
public sealed class NavigationSurface : Component
{
    private static readonly PerRun<NavigationSurface?> sLastBuilt = new();

    /// <summary>In the world. Empty before the first build, and after one that found no ground.</summary>
    public Rect Area { get; private set; }

    internal static Rect? Walkable => sLastBuilt.Value is { IsRunning: true, Area: { IsEmpty: false } area } ? area : null;

    /// <summary>Spans every active modifier in the scene that is not ignored.</summary>
    /// <exception cref="InvalidOperationException">One of them is on a tilemap without a grid.</exception>
    public void Build()
    {
        Area = default;
        sLastBuilt.Value = this;
        Rect? area = null;
        foreach (var modifier in Scenes.FindAll<NavigationModifier>())
        {
            if (modifier is { IsRunning: true, IgnoreFromBuild: false } && modifier.Node.Get<Renderer>() is { } ground)
            {
                area = ground is Tilemap { Grid: null }
                    ? throw new InvalidOperationException($"The tilemap {ground.Node.Path} has no grid.")
                    : area?.Union(ground.Bounds) ?? ground.Bounds;
            }
        }

        Area = area ?? default;
    }
}
