namespace Pellwick.Game.Core;

// Checks that tell the player why they refuse.
partial class ExtensionComponents
{
    /// <summary>Shows the reason for a refusal, unless it is a character that is not allowed: that one the caller words.</summary>
    public static bool IsPossibleCreateNickName(string text)
    {
        var settings = DataManager.GameSettings;
        var isAllowed = UserTextRules.IsNickname(
            text, UserManager.Instance.Nickname, DataManager.BadWords,
            settings.NicknameMinLength, settings.NicknameMaxLength, out var reasonId);
        if (reasonId != Strings.NO_TEXT)
        {
            ToastManager.Instance.Show(reasonId);
        }

        return isAllowed;
    }

    /// <summary>Says what opens a locked content. For a stage condition the level is the id of a stage row.</summary>
    public static void ContentLockMessage(ContentOpenType type, int openLevel)
    {
        var shownLevel = type == ContentOpenType.Stage && DataManager.Stages.TryGetValue(openLevel, out var row) ? row.Stage : openLevel;
        if (Enum.IsDefined(type))
        {
            ToastManager.Instance.Show(ContentDesc(type, shownLevel));
        }
    }
}
