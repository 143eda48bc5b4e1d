/*
 * Advances its player by Time.Delta in the animate hook and draws it through the list's current
 * transform, untinted; bones are posed only during that draw.
 */
namespace Pellwick.Engine.Rigs;

/// <summary>A rig on the field, on game time.</summary>
public sealed class RigRenderer : Renderer, IRigView
{
    public RigRenderer() => Player = new RigPlayer(this);

    public RigPlayer Player { get; }

    public RigData? Data
    {
        get => Player.Data;
        set => Player.Data = value;
    }

    public override Rect LocalBounds => Player.Bounds;

    protected override void OnAnimate() => Player.Advance(Time.Delta);

    protected internal override void Draw(DrawList list) => Player.Draw(list, list.Transform, Color.White);
}
