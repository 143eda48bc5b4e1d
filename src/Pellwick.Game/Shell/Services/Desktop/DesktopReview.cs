namespace Pellwick.Game.Shell;

/// <summary>A desktop has no store that could ask for a rating.</summary>
public sealed class DesktopReview : IReviewService
{
    private const string NO_STORE = "StoreNotFound";

    public void RequestFlow(Action<string?> onDone) => onDone(NO_STORE);

    public void LaunchFlow(Action<string?> onDone) => onDone(NO_STORE);
}
