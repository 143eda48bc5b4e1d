namespace Pellwick.Game.UI;

/// <summary>The gaps, in pixels, between the screen's edges and the area that nothing covers.</summary>
public static class SafeAreaHelper
{
    public const float TOSS_CHROME_TOP_PX = 90;

    public static bool IsReady => true;
    public static float TopInset => Math.Max(0, Screen.Height - Screen.SafeArea.YMax);
    public static float BottomInset => Math.Max(0, Screen.SafeArea.Y);

    public static void ApplyWhenReady(Component host, Action? apply) => apply?.Invoke();
}
