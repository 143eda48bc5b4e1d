namespace Pellwick.Game.Core;

public static class InputUtility
{
    /// <summary>A key or the pointer went down in this frame. One that is merely held does not count.</summary>
    public static bool AnyKeyDown() => Input.AnyKeyPressed || Input.PointerPressed;
}
