namespace Pellwick.Engine.Graphics;

/// <summary>The margins of a sprite that keep their size when it is drawn nine-sliced, in art units.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => this == default;
}
