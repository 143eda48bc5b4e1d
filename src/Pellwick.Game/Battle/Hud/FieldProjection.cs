namespace Pellwick.Game.Battle;

/// <summary>Finds where things on the field are in the interface.</summary>
public static class FieldProjection
{
    public static Camera? FieldCamera => CamAnimationController.InstanceOrNull?.CharacterCamera ?? Camera.Main;

    /// <summary>The point of a piece that covers a point of the field; none while there is no camera.</summary>
    public static Vector2? FieldToLocal(this RectNode piece, Vector2 fieldPoint) =>
        FieldCamera is { } camera ? piece.ScreenToLocal(camera.WorldToScreen(fieldPoint)) : null;
}
