namespace Pellwick.Game.Shell;

// When neither the preferences nor their last good copy could be read, the sign-in that they held is gone and the game starts a new
// guest. The title says so, and where the damaged file went, until the player has gone past it once.
public sealed partial class TitleRootPanel
{
    public const string PREF_LOST_SIGN_IN = "LOST_SIGN_IN_FILE";

    private static readonly PerRun<bool> sHasTakenLostFile = new();

    /// <summary>Where the damaged preferences were put, while the player has still to be told; else null.</summary>
    public static string? LostSignInFile
    {
        get
        {
            KeepLostSignIn();
            return Prefs.GetString(PREF_LOST_SIGN_IN) is { Length: > 0 } path ? path : null;
        }
    }

    /// <summary>
    /// Writes down at once that the preferences were lost, so that a run that ends before the title is shown (quit on the splash
    /// screen, or killed) does not take the news with it: the next write would leave a whole file, and the next start nothing to tell.
    /// </summary>
    public static void KeepLostSignIn()
    {
        if (!sHasTakenLostFile.Value)
        {
            sHasTakenLostFile.Value = true;
            if (Prefs.LostFile is { } lost)
            {
                Prefs.SetString(PREF_LOST_SIGN_IN, lost);
                Prefs.Flush();
            }
        }
    }

    private void ShowLostSignIn()
    {
        if (LostSignInFile is { } path)
        {
            mText_LostSignInFile.Text = StringTable.GetStringFormatKey(Strings.PREFS_LOST_FILE, "Path", path);
            mObj_LostSignIn.SetActive(true);
        }
    }

    private static void ForgetLostSignIn() => Prefs.Delete(PREF_LOST_SIGN_IN);
}
