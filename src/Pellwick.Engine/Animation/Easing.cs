namespace Pellwick.Engine.Animation;

public static class Easing
{
    private const float OVERSHOOT = 1.7f;

    /// <summary>Maps progress (clamped to 0..1) to eased progress; the springy eases leave that range on the way.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
        {
            return Math.Clamp(t, 0, 1);
        }
        return ease switch
        {
            Ease.Step => 0,
            Ease.InQuad => t * t,
            Ease.OutQuad => Mirrored(Ease.InQuad, t),
            Ease.InOutQuad => BothEnds(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Mirrored(Ease.InCubic, t),
            Ease.InOutCubic => BothEnds(Ease.InCubic, t),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InBack => t * t * ((OVERSHOOT + 1) * t - OVERSHOOT),
            Ease.OutBack => Mirrored(Ease.InBack, t),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => 1 - MathF.Cos(6.5f * MathF.PI * t) * MathF.Exp(-7 * t),
            _ => t,
        };
    }

    // A fall and three hops under one gravity, each hop half as long as the one before. Time is counted in falls.
    private static float Bounce(float t)
    {
        const float FALLS = 2.75f;
        float fromPeak = t * FALLS;
        float halfHop = 1;
        while (fromPeak > halfHop && halfHop > 0.125f)
        {
            fromPeak -= halfHop * 1.5f;
            halfHop /= 2;
        }
        return 1 - halfHop * halfHop + fromPeak * fromPeak;
    }

    private static float Mirrored(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);

    private static float BothEnds(Ease easeIn, float t) => t < 0.5f ? easeIn.Apply(2 * t) / 2 : 1 - easeIn.Apply(2 - 2 * t) / 2;
}
