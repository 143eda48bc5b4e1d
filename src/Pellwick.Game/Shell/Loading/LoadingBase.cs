namespace Pellwick.Game.Shell;

/// <summary>A screen that covers a scene change.</summary>
public abstract class LoadingBase : Component
{
    /// <summary>The change waits for this, so that a canvas can finish an entrance of its own.</summary>
    public virtual bool IsReady => true;

    public abstract void ShowLoadingCanvas();

    public virtual void HideLoadingCavnas() => SetActive(false);

    public virtual TaskHandle? WaitAsyncOperation(SceneLoad operation) => StartTask(CoWaitAsyncOperation(operation));

    protected abstract Routine CoWaitAsyncOperation(SceneLoad operation);

    protected override void OnCreate() => Node.GetOrAdd<Canvas>();
}
