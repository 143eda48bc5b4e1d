/*
 * Switches a label's ContentFitter off when the text is wider than the parent allows, and on again
 * when it fits. The check runs late in the frame and only after the text or the parent's width has
 * changed.
 */
namespace Pellwick.Game.UI;

/// <summary>Keeps a self-sizing label inside its parent's width, where it then wraps or shrinks.</summary>
public sealed class TextAutoFitGuard(float horizontalPadding = 20) : Component
{
    private string? mLastText;
    private float mLastParentWidth;

    /// <summary>
    /// No real width matches -1, so enabling forces a new measurement.
    /// </summary>
    protected override void OnEnable() => mLastParentWidth = -1;

    protected override void OnLateFrame()
    {
        if (Node.Get<Label>() is not { } label || Node.Get<ContentFitter>() is not { } fitter || Node.Parent is not RectNode parent
            || (label.Text == mLastText && Maths.Approximately(parent.Width, mLastParentWidth)))
        {
            return;
        }

        (mLastText, mLastParentWidth) = (label.Text, parent.Width);
        var room = parent.Width - horizontalPadding;
        // A parent too narrow for the padding, as before layout, is left until its width changes.
        if (room > 0)
        {
            fitter.Enabled = label.PreferredWidth <= room;
            if (!fitter.Enabled)
            {
                // With the fitter off the width must be set here: a parent of 200 less 20 gives
                // 180.
                RectNode.Width = room;
            }
        }
    }
}
