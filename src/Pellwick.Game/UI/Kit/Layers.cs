namespace Pellwick.Game.UI;

/// <summary>Sorting orders of the interface's root canvases, back to front.</summary>
public static class Layers
{
    public const int WORLD_HUD = 100;
    public const int SCENE = 200;
    public const int BLOCKER = 300;
    public const int GLOBAL_POPUP = 400;
    public const int TOASTS = 500;
    public const int LOADING = 600;

    /// <summary>The desktop's stand-ins for videos, purchases and sign-in, which work above the blocker.</summary>
    public const int SERVICES = 700;

    public const int POWER_SAVE = 800;
    public const int CLICK_EFFECT = 900;
}
