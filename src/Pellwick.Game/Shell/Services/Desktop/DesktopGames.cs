/*
 * Stands in for the platform's game service with local accounts. Both sign-in methods set
 * mAccount, and RequestServerAccess then turns that account into the access that the caller asked
 * for. Achievements are separate from this: they are kept in one list whatever account is chosen,
 * and each new one is saved and announced.
 */
namespace Pellwick.Game.Shell;

/// <summary>Signs in through the local account chooser, and keeps the achievements in the profile folder.</summary>
public sealed class DesktopGames : IGamesService
{
    private const string PREF_ACCOUNT = "StandInAccount";

    private readonly LocalFile<List<string>> mUnlocked = new("achievements.json");
    /// <summary>
    /// Null until a sign-in succeeds, and again after a choice that yields no account.
    /// </summary>
    private StandInAccount? mAccount;

    public bool IsActive { get; private set; }

    public bool HasLocalUser => true;

    /// <summary>Guests never sign in, and earn achievements all the same.</summary>
    public bool IsAuthenticated => true;

    public IReadOnlyList<string> Unlocked => mUnlocked.Value;

    public void Activate() => IsActive = true;

    // A guest is always shown the chooser, or one wrong choice could never be taken back.
    public void AuthenticateSilently(Action<bool> onDone)
    {
        var isLinked = GameInstanceManager.Instance.GameSave.LastLoginType == LoginPlatformType.Google;
        // Finds the account only if the last login was linked and the stored number still matches
        // one; otherwise the result is null and the caller hears false.
        mAccount = StandInAccount.LoadAll().Find(account => isLinked && account.Number == Prefs.GetInt(PREF_ACCOUNT));
        onDone(mAccount is not null);
    }

    public void AuthenticateInteractively(Action<bool> onDone) => SignInStandIn.Instance.Choose(account =>
    {
        mAccount = account;
        // Storing 0 when no account was chosen replaces the earlier number, so the next silent
        // sign-in does not bring back the old account.
        Prefs.SetInt(PREF_ACCOUNT, account?.Number ?? 0);
        onDone(account is not null);
    });

    /// <summary>
    /// Without an account the answer is null. With the scope switch on, access is still given but
    /// lists no scopes, so callers can meet a player who refused them.
    /// </summary>
    public void RequestServerAccess(IReadOnlyList<string> scopes, bool forceRefresh, Action<ServerAccess?> onDone) =>
        onDone(mAccount is null ? null : new ServerAccess(mAccount.Secret, StandInSwitches.Current.WithholdsScope ? [] : scopes));

    public void UnlockAchievement(string id, Action<bool> onDone)
    {
        // A repeated unlock is neither saved nor announced again, yet still reports success.
        if (!mUnlocked.Value.Contains(id))
        {
            mUnlocked.Value.Add(id);
            mUnlocked.Save();
            // The achievement is already saved here, so a missing notice window loses only the
            // message.
            ServiceNotice.InstanceOrNull?.Show(Strings.ACHIEVEMENT_UNLOCKED, NameOf(id));
        }

        onDone(true);
    }

    public void ShowAchievements() => ServiceNotice.Instance.Show(Strings.ACHIEVEMENTS, string.Join(", ", Unlocked.Select(NameOf)));

    /// <summary>
    /// Looks for the fixed IDs first, then splits the rest at underscores. "stage_50" gives the
    /// stage text with 50 in it; an ID with another first word, or with more than two parts, is
    /// shown as it is.
    /// </summary>
    private static string NameOf(string id) => id switch
    {
        PlayGamesAchievements.ID_FIRST_RABBIT => StringTable.GetString(Strings.ACHIEVEMENT_FIRST_RABBIT),
        PlayGamesAchievements.ID_TEN_RABBITS => StringTable.GetString(Strings.ACHIEVEMENT_TEN_RABBITS),
        PlayGamesAchievements.ID_LEGEND_RABBIT => StringTable.GetString(Strings.ACHIEVEMENT_LEGEND_RABBIT),
        PlayGamesAchievements.ID_FIRST_COLLECTION => StringTable.GetString(Strings.ACHIEVEMENT_FIRST_COLLECTION),
        PlayGamesAchievements.ID_SMART_FARM => StringTable.GetString(Strings.ACHIEVEMENT_SMART_FARM),
        _ => id.Split('_') switch
        {
            ["stage", var goal] => StringTable.GetStringFormatKey(Strings.ACHIEVEMENT_STAGE, goal),
            ["kills", var goal] => StringTable.GetStringFormatKey(Strings.ACHIEVEMENT_KILLS, goal),
            ["draw", var goal] => StringTable.GetStringFormatKey(Strings.ACHIEVEMENT_DRAWS, goal),
            _ => id,
        },
    };
}
