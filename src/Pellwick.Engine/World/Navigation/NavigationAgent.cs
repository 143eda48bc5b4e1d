namespace Pellwick.Engine.World;

/// <summary>Walks its node straight to a destination, on game time, as far as the navigation surface reaches.</summary>
public sealed class NavigationAgent : Component
{
    private Vector2? mDestination;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;
    public float StoppingDistance { get; set; }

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

    protected override void OnDisable()
    {
        ResetPath();
        Velocity = Vector2.Zero;
    }

    protected override void OnFrame()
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
