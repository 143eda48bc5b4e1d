namespace Pellwick.Game.Shell;

/// <summary>A store's player accounts and achievements. Every sign-in call must answer, as nothing times it out.</summary>
public interface IGamesService
{
    bool IsActive { get; }

    bool HasLocalUser { get; }

    bool IsAuthenticated { get; }

    void Activate();

    void AuthenticateSilently(Action<bool> onDone);

    void AuthenticateInteractively(Action<bool> onDone);

    void RequestServerAccess(IReadOnlyList<string> scopes, bool forceRefresh, Action<ServerAccess?> onDone);

    void UnlockAchievement(string id, Action<bool> onDone);

    void ShowAchievements();
}
