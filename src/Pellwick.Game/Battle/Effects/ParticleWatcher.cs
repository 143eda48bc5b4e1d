namespace Pellwick.Game.Battle;

/// <summary>Gives a pooled object back once its particles have died, or destroys it when its pool is gone.</summary>
public abstract class ParticleWatcher<TPool> : Component where TPool : class
{
    private const float CHECK_SECONDS = 0.5f;

    private ParticleSystem? mParticle;
    private float mUntilCheck;

    protected abstract void ReturnTo(TPool pool);

    protected override void OnEnable()
    {
        mParticle ??= Node.Get<ParticleSystem>();
        mUntilCheck = CHECK_SECONDS;
    }

    protected override void OnLateFrame()
    {
        mUntilCheck -= Time.Delta;
        if (mUntilCheck > 0 || mParticle is null)
        {
            return;
        }

        mUntilCheck = CHECK_SECONDS;
        if (mParticle.IsAlive())
        {
            return;
        }

        if (Shared<TPool>.InstanceOrNull is { } pool)
        {
            ReturnTo(pool);
        }
        else
        {
            Node.Destroy();
        }
    }
}
