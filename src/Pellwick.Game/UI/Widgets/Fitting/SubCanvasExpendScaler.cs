/*
 * Sizes a rectangle in reference units and scales it so that it spans the screen whatever the root
 * canvas's own factor is. OnLateFrame does the work, and OnEnable calls it so that the size is
 * right at once. It recalculates only when the screen size or the root factor changes.
 */
namespace Pellwick.Game.UI;

/// <summary>Makes its rectangle cover the whole screen while one of its sides keeps the reference length.</summary>
public sealed class SubCanvasExpendScaler(ScaleType mode = ScaleType.BasedOnBoth) : Component
{
    private Vector2 mScreenSize;
    private float mCanvasScaleFactor;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        // Without a usable factor nothing is stored, so the next frame tries again.
        if (RectNode.Canvas?.Root is not { ScaleFactor: > 0 and var factor } || (screen == mScreenSize && factor == mCanvasScaleFactor))
        {
            return;
        }

        (mScreenSize, mCanvasScaleFactor) = (screen, factor);
        var ratio = screen / Canvas.REFERENCE_SIZE;
        var scale = mode switch
        {
            ScaleType.BasedOnWidth => ratio.X,
            ScaleType.BasedOnHeight => ratio.Y,
            _ => Math.Max(ratio.X, ratio.Y),
        };
        // The two scales cancel out: a 1080 px width with scale 1.5 and factor 1.2 gives 720 units
        // at a local scale of 1.25, and 720 * 1.25 * 1.2 = 1080.
        RectNode.Place(Align.Center, Vector2.Zero, screen / scale);
        Node.LocalScale = new Vector2(scale / factor);
    }
}
