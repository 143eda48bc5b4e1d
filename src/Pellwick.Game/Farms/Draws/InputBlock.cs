namespace Pellwick.Game.Farms;

/// <summary>A task's hold on the input blocker, which ends with the task however that ends.</summary>
public sealed class InputBlock : IDisposable
{
    private bool mIsRaised;

    public void Raise(bool silent = false)
    {
        mIsRaised = true;
        NetworkManager.Instance.SetBlock(true, silent);
    }

    public void Lower()
    {
        if (mIsRaised)
        {
            mIsRaised = false;
            NetworkManager.InstanceOrNull?.SetBlock(false);
        }
    }

    /// <summary>Lets the work run behind an animation, and shows the blocker only if it outlasts that.</summary>
    public Routine CoWaitBehind(WindowResult animation, Waitable work)
    {
        yield return animation;
        if (work.KeepWaiting)
        {
            Raise();
            yield return work;
        }
    }

    public void Dispose() => Lower();
}
