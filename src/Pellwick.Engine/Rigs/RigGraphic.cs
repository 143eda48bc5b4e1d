namespace Pellwick.Engine.Rigs;

/// <summary>A rig in a window: its feet stand on the node's pivot, and a world unit is <see cref="RigPicture.UNITS"/> long.</summary>
public sealed class RigGraphic : Graphic, IRigView
{
    public RigGraphic()
    {
        Player = new RigPlayer(this);
        TakesHits = false;
    }

    public RigPlayer Player { get; }

    public RigData? Data
    {
        get => Player.Data;
        set => Player.Data = value;
    }

    /// <summary>Keeps the figure moving in a window that pauses the game.</summary>
    public bool UnscaledTime { get; set; }

    protected override void OnAnimate() => Player.Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint) =>
        Player.Draw(list, Matrix3x2.CreateScale(RigPicture.UNITS) * toScreen, tint);
}
