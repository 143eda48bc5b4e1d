namespace Pellwick.Game.Shell;

// When neither the preferences nor their last good copy could be read, the sign-in that they held is gone and the game starts a new
// guest. The title says so, and where the damaged file went, until the player has gone past it once.
public sealed partial class TitleRootPanel
{
    /// <summary>Where earlier versions wrote down the news; a profile may still hold it.</summary>
    public const string PREF_LOST_SIGN_IN = "LOST_SIGN_IN_FILE";

    /// <summary>Where the damaged preferences were put, while the player has still to be told; else null.</summary>
    public static string? LostSignInFile => Prefs.LostFile ?? (Prefs.GetString(PREF_LOST_SIGN_IN) is { Length: > 0 } path ? path : null);

    private void ShowLostSignIn()
    {
        if (LostSignInFile is { } path)
        {
            mText_LostSignInFile.Text = StringTable.GetStringFormatKey(Strings.PREFS_LOST_FILE, "Path", path);
            mObj_LostSignIn.SetActive(true);
        }
    }

    private static void ForgetLostSignIn()
    {
        Prefs.ForgetLostFile();
        Prefs.Delete(PREF_LOST_SIGN_IN);
    }
}
