namespace Pellwick.Engine.Particles;

/// <summary>Draws the particle systems on and below its node as a part of a canvas, in the order of the tree.</summary>
public sealed class CanvasParticles : Graphic
{
    /// <summary>Interface units to a unit of the particles.</summary>
    public float Scale { get; set; } = 50;

    /// <summary>Speeds the systems up or slows them down.</summary>
    public float TimeScale { get; set; } = 1;

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Matrix3x2.Invert(Node.LocalToWorld, out var fromWorld))
        {
            DrawTree(Node, list, fromWorld * Matrix3x2.CreateScale(Scale) * toScreen, tint);
        }
    }

    private static void DrawTree(Node node, DrawList list, in Matrix3x2 worldToScreen, Color tint)
    {
        if (node.Get<ParticleSystem>() is { ParticleCount: > 0 } system)
        {
            system.Draw(list, node.LocalToWorld * worldToScreen, tint);
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            DrawTree(node.Child(i), list, worldToScreen, tint);
        }
    }
}
