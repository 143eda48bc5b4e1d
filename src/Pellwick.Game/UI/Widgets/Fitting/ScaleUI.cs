/*
 * Eases a node's scale from startScale to targetScale. Being enabled calls Play, which resets the
 * scale and the clock, and OnFrame advances them until the duration is over. Calling Play midway
 * starts again from startScale.
 */
namespace Pellwick.Game.UI;

/// <summary>Pops its node up in scale, on unscaled time, whenever its window is shown.</summary>
public sealed class ScaleUI(float startScale = 0, float targetScale = 1, float scaleDuration = 0.3f) : CanvasBehaviour
{
    private float mElapsedTime;
    private bool mIsScaling;

    public void Play()
    {
        Node.LocalScale = new Vector2(startScale);
        mElapsedTime = 0;
        mIsScaling = true;
    }

    protected override void OnSetEnabled(bool enable)
    {
        base.OnSetEnabled(enable);
        if (enable)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (mIsScaling)
        {
            mElapsedTime += Time.UnscaledDelta;
            // Settled before the scale is written, so the last frame lands exactly on targetScale
            // and a duration of 0 never reaches the division.
            mIsScaling = mElapsedTime < scaleDuration;
            Node.LocalScale = new Vector2(mIsScaling ? Maths.Lerp(startScale, targetScale, Ease.OutCubic.Apply(mElapsedTime / scaleDuration)) : targetScale);
        }
    }
}
