namespace Pellwick.Game.UI;

/// <summary>A page that stays invisible and locked until its first answer from the backend.</summary>
public abstract class GatedDialogBase : DialogBase
{
    private bool mLoadingGate;

    public override void Close()
    {
        SetLoadingGate(false);
        base.Close();
    }

    protected void SetLoadingGate(bool on)
    {
        if (on == mLoadingGate)
        {
            return;
        }

        mLoadingGate = on;
        Node.Require<InputGroup>().Alpha = on ? 0 : 1;
        if (on)
        {
            LockInput();
        }
        else
        {
            UnlockInput();
        }
    }
}
