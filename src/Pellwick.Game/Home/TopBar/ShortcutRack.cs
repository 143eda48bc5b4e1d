namespace Pellwick.Game.Home;

/// <summary>Lines the shown shortcuts up in a top corner. The fourth and fifth go inwards, since further down they would hide the rabbits.</summary>
internal sealed class ShortcutRack(Align corner) : Component
{
    private const float PITCH = 112;

    private static readonly Vector2[] sPlaces = [new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(1, 1)];

    protected override void OnLateFrame()
    {
        var step = new Vector2(corner == Align.TopLeft ? PITCH : -PITCH, -PITCH);
        for (int i = 0, taken = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is RectNode { ActiveSelf: true } button)
            {
                button.Shift = sPlaces[taken++] * step;
            }
        }
    }
}
