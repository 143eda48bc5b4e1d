namespace Pellwick.Game.Shell;

/// <summary>A store's request for a rating, shown inside the game. Each call answers the name of its error, or null.</summary>
public interface IReviewService
{
    void RequestFlow(Action<string?> onDone);

    void LaunchFlow(Action<string?> onDone);
}
