/*
 * Passes warnings and moonlight on to single lanes and drives their animation. mAlerts holds one
 * pair of effects per lane and is refilled by each rebuild. The public calls only change timers
 * and the night flag; OnFrame then moves the shared night amount and hands it to the lanes.
 */
namespace Pellwick.Game.Battle;

// Warnings and moonlight. Durations run on game time and the animations on real time, so a paused warning keeps pulsing.
partial class LaneRoadDecorator
{
    private const float MOON_NIGHT_FADE_SECONDS = 1;

    private BandAlert[] mAlerts = [];
    private bool mMoonNight;
    private float mMoonNightAmount;

    public void Warn(int bandIndex, float duration)
    {
        if (duration > 0)
        {
            // An index without a band, which includes any index before the bands are built, gives
            // null here and the call does nothing.
            mAlerts.ElementAtOrDefault(bandIndex)?.Warning.Start(duration);
        }
    }

    public void ClearAlerts() => Array.ForEach(mAlerts, static band => band.Warning.Clear());

    public void SetMoonlightNight(bool night) => mMoonNight = night;

    public void PreviewMoonlight(int bandIndex, float duration)
    {
        if (duration > 0 && mAlerts.ElementAtOrDefault(bandIndex) is { } band)
        {
            mMoonNight = true;
            // One preview runs at a time, so a preview on this band is ended too before the new
            // one starts. Lights that already shine are left alone.
            Array.ForEach(mAlerts, static other => other.Moon.EndPreview());
            band.Moon.Preview(duration);
        }
    }

    public void Moonlight(int bandIndex, float duration)
    {
        if (duration > 0 && mAlerts.ElementAtOrDefault(bandIndex) is { } band)
        {
            mMoonNight = true;
            // The chosen band is spared, so that Shine can extend a light already running there.
            // Shine itself ends that band's preview.
            EndOtherMoonlight(bandIndex);
            band.Moon.Shine(duration);
        }
    }

    /// <summary>
    /// An index that matches no band, such as -1, ends the light and the preview on all of them.
    /// </summary>
    public void EndOtherMoonlight(int keepBandIndex)
    {
        foreach (var band in mAlerts.Where((_, index) => index != keepBandIndex))
        {
            band.Moon.EndShine();
            band.Moon.EndPreview();
        }
    }

    public void EndMoonlight(int bandIndex) => mAlerts.ElementAtOrDefault(bandIndex)?.Moon.EndShine();

    /// <summary>Ends the night at once, without a fade.</summary>
    public void ClearMoonlight()
    {
        (mMoonNight, mMoonNightAmount) = (false, 0);
        Array.ForEach(mAlerts, static band => band.Moon.Clear());
    }

    protected override void OnFrame()
    {
        // The step is real time over one second, so night falls or lifts in one second even while
        // the game is paused. It moves before the loop, so all lanes get the same amount in a
        // frame.
        mMoonNightAmount = Maths.MoveTowards(mMoonNightAmount, mMoonNight ? 1 : 0, Time.UnscaledDelta / MOON_NIGHT_FADE_SECONDS);
        foreach (var band in mAlerts)
        {
            band.Moon.Update(mMoonNightAmount);
            band.Warning.Update();
        }
    }

    private sealed record BandAlert(LaneWarning Warning, LaneMoonlight Moon);
}
