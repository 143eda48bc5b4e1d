namespace Pellwick.Game.UI;

/// <summary>Paces a held button: a step at once, then after 0.3, 0.2 and 0.1 seconds, then one every frame.</summary>
public struct RepeatTimer
{
    private const float FIRST_INTERVAL = 0.3f;
    private const float SPEED_UP = 0.1f;

    private float mDelay, mDecreaseSpeed;

    public void Restart() => this = default;

    /// <summary>Call once a frame; true while a step is due.</summary>
    public bool Tick() => (mDelay -= Time.UnscaledDelta) <= 0;

    public void OnStep()
    {
        mDelay = FIRST_INTERVAL - mDecreaseSpeed;
        mDecreaseSpeed += SPEED_UP;
    }
}
