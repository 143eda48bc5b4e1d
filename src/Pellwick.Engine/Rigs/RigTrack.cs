/*
 * Evaluates a track by walking to the first key beyond the phase and easing towards it from the
 * key before.
 */
namespace Pellwick.Engine.Rigs;

/// <summary>The keys, in order, of one channel of a bone or slot.</summary>
public sealed record RigTrack(int Target, RigChannel Channel, RigKey[] Keys)
{
    public float Evaluate(float phase)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Phase <= phase)
        {
            next++;
        }

        // Outside the keys the nearest end value holds.
        if (next == 0 || next == Keys.Length)
        {
            return Keys[Math.Max(next - 1, 0)].Value;
        }

        // The later key's ease applies. Phase 0.5 between keys at 0.4 and 0.8 gives t = 0.25.
        var (from, to) = (Keys[next - 1], Keys[next]);
        var t = (phase - from.Phase) / (to.Phase - from.Phase);
        return float.Lerp(from.Value, to.Value, to.Ease switch
        {
            RigEase.Smooth => t * t * (3 - 2 * t),
            RigEase.In => t * t,
            RigEase.Out => t * (2 - t),
            RigEase.Step => 0,
            _ => t,
        });
    }
}
