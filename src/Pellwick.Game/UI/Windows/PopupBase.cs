namespace Pellwick.Game.UI;

/// <summary>The usual popup: the back key closes it, and closing completes the result that its opening handed out.</summary>
public abstract class PopupBase : WindowBase
{
    private WindowResult? mResult;

    public override void Close()
    {
        base.Close();
        mResult?.Done();
    }

    public override void OnBackButton() => Close();

    protected WindowResult OpenForResult()
    {
        Open();
        return mResult = new WindowResult();
    }
}

/// <summary>The usual popup with an answer: whatever <see cref="Answer"/> holds when it closes.</summary>
public abstract class PopupBase<T> : WindowBase
{
    private WindowResult<T> mResult = new();

    protected T Answer
    {
        get => mResult.Value;
        set => mResult.Value = value;
    }

    public override void Close()
    {
        base.Close();
        mResult.Done(mResult.Value);
    }

    public override void OnBackButton() => Close();

    protected WindowResult<T> OpenForResult()
    {
        Open();
        return mResult = new WindowResult<T>();
    }

    protected void CloseWith(T answer)
    {
        Answer = answer;
        Close();
    }
}
