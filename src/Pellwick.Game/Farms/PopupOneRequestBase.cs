namespace Pellwick.Game.Farms;

/// <summary>A popup that runs one exchange with the server at a time.</summary>
public abstract class PopupOneRequestBase : PopupBase
{
    protected bool IsRequesting { get; private set; }

    /// <summary>Does nothing while another is running.</summary>
    protected void StartRequest(Routine work)
    {
        if (!IsRequesting)
        {
            StartTask(CoRequest(work));
        }
    }

    private Routine CoRequest(Routine work)
    {
        IsRequesting = true;
        try
        {
            yield return Wait.For(work);
        }
        finally
        {
            IsRequesting = false;
        }
    }
}
