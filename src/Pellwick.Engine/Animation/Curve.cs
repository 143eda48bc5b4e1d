namespace Pellwick.Engine.Animation;

/// <summary>A value over time. It holds its first value before the first key and its last after the last. Immutable.</summary>
public sealed class Curve
{
    private readonly Keyframe[] mKeys;

    public Curve(params Keyframe[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        mKeys = [.. keys.OrderBy(key => key.Time)];
    }

    /// <summary>The time of the last key.</summary>
    public float Length => mKeys[^1].Time;

    public float Evaluate(float time)
    {
        if (time < mKeys[0].Time)
        {
            return mKeys[0].Value;
        }
        for (int i = 1; i < mKeys.Length; i++)
        {
            var (from, to) = (mKeys[i - 1], mKeys[i]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
            }
        }
        return mKeys[^1].Value;
    }
}
