/*
 * Passes each stage of a scene change to one chosen canvas: set up, raise, follow the load, lower.
 * The choice is kept after lowering, until the next change replaces it.
 */
namespace Pellwick.Game.Shell;

/// <summary>Knows which canvas covers the screen during a scene change.</summary>
public sealed class LoadingManager(LoadingBase defaultCanvas) : Service<LoadingManager>
{
    private LoadingBase? mCurrentCanvas;

    public bool IsLoading { get; private set; }

    public string NextSceneName { get; private set; } = "";

    /// <summary>
    /// False until a canvas has been chosen, so a wait on it needs SetupLoading or
    /// ShowLoadingCanvas first.
    /// </summary>
    public bool IsReady => mCurrentCanvas is { IsReady: true };

    public void SetupLoading(string sceneName, LoadingBase? loadingCanvas)
    {
        NextSceneName = sceneName;
        mCurrentCanvas = loadingCanvas ?? defaultCanvas;
    }

    public void ShowLoadingCanvas(LoadingBase? loadingCanvas)
    {
        IsLoading = true;
        // Chooses again, so pass the same canvas as to SetupLoading; null means the default.
        mCurrentCanvas = loadingCanvas ?? defaultCanvas;
        mCurrentCanvas.ShowLoadingCanvas();
    }

    public void HideLoadingCavnas()
    {
        IsLoading = false;
        mCurrentCanvas?.HideLoadingCavnas();
    }

    public TaskHandle? WaitAsyncOperation(SceneLoad operation) => mCurrentCanvas?.WaitAsyncOperation(operation);
}
