namespace Pellwick.Engine.World;

/// <summary>Walks its node straight to a destination, on game time, as far as the navigation surface reaches.</summary>
public sealed class NavigationAgent : Component
{
    /// <summary>The share of an overlap that an agent gives way by in a second.</summary>
    private const float YIELD_RATE = 4;

    private static readonly PerRun<List<NavigationAgent>> sAgents = new(() => []);

    private Vector2? mDestination;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;
    public float StoppingDistance { get; set; }

    /// <summary>Agents that have a radius ease apart where they overlap, walking or not.</summary>
    public float Radius { get; set; }

    /// <summary>A stopped agent keeps its destination.</summary>
    public bool IsStopped { get; set; }

    public Vector2 Velocity { get; set; }
    public bool HasPath => mDestination is not null;
    public bool IsOnSurface => IsRunning && NavigationSurface.Walkable is not null;

    /// <summary>A destination beyond the surface is moved to its edge. Without a surface it is refused.</summary>
    public bool SetDestination(Vector3 worldPoint)
    {
        mDestination = IsRunning ? NavigationSurface.Walkable?.ClosestPoint(worldPoint.XY) : null;
        return HasPath;
    }

    public void ResetPath() => mDestination = null;

    protected override void OnEnable() => sAgents.Value.Add(this);

    protected override void OnDisable()
    {
        sAgents.Value.Remove(this);
        ResetPath();
        Velocity = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        Walk();
        if (Radius > 0 && NavigationSurface.Walkable is { } surface && Overlap() is var overlap && overlap != Vector2.Zero)
        {
            Node.Position2D = surface.ClosestPoint(Node.Position2D + overlap * MathF.Min(YIELD_RATE * Time.Delta, 0.5f));
        }
    }

    /// <summary>The step that would clear every other agent.</summary>
    private Vector2 Overlap()
    {
        var step = Vector2.Zero;
        foreach (var other in sAgents.Value)
        {
            var away = Node.Position2D - other.Node.Position2D;
            var depth = Radius + other.Radius - away.Length();
            if (other != this && other.Radius > 0 && depth > 0)
            {
                step += (away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away)) * depth;
            }
        }

        return step;
    }

    private void Walk()
    {
        if (IsStopped || mDestination is not { } destination)
        {
            Velocity = Vector2.Zero;
            return;
        }

        var way = destination - Node.Position2D;
        var remaining = way.Length() - StoppingDistance;
        var speed = MathF.Min(Speed, Velocity.Length() + Acceleration * Time.Delta);
        Velocity = way.Normalized * speed;
        Node.Position2D += way.Normalized * Math.Clamp(remaining, 0, MathF.Max(0, speed * Time.Delta));
        if (remaining <= speed * Time.Delta)
        {
            ResetPath();
        }
    }
}
