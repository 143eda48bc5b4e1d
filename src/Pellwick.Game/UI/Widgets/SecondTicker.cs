namespace Pellwick.Game.UI;

/// <summary>Lets per-frame code rewrite a countdown once a second. A new one is due at once.</summary>
public struct SecondTicker
{
    private float mNextTick;

    public bool Tick()
    {
        if (Time.Unscaled < mNextTick)
        {
            return false;
        }

        mNextTick = Time.Unscaled + 1;
        return true;
    }
}
