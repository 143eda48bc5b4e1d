namespace Pellwick.Game.UI;

/// <summary>Mirrors its node along one axis while the toggle is off.</summary>
public sealed class ToggledImageRotation : ToggleFollower<Node>
{
    public DirectionType Type { get; init; }

    public override void ToggleValue(bool value)
    {
        var sign = value ? 1 : -1;
        Target.LocalScale = Type is DirectionType.Top or DirectionType.Bottom ? Target.LocalScale.WithY(sign) : Target.LocalScale.WithX(sign);
    }
}
