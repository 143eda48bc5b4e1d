namespace Pellwick.Game.Player;

/// <summary>Tells the player that a crop draw did not reach the server, or that its result was not saved.</summary>
public static class DrawFailureNotice
{
    public static void ShowRoundTripFailed(string? errorMessage)
    {
        if (!string.IsNullOrEmpty(errorMessage))
        {
            ToastManager.InstanceOrNull?.Show(Strings.SERVER_CONNECTION_ERROR_DESC);
        }
    }

    /// <summary>Offers to write to the help desk.</summary>
    public static Routine CoShowSaveFailed()
    {
        var answer = Shared<GlobalPopupManager>.InstanceOrNull?.Open(
            Strings.TITLE_NOTICE, Strings.NETWORK_FAIL_DRAW_SAVE_DESC, Strings.CUSTOMER_SUPPORT, Strings.CONFIRM);
        if (answer is null)
        {
            yield break;
        }

        yield return answer;
        if (answer.Value)
        {
            var nickname = UserManager.InstanceOrNull?.Nickname ?? "";
            SupportHelper.SetHelpDeskOptional(nickname, SupportHelper.NICKNAME_KEY);
            SupportHelper.OpenHelpDeskPlayerMode(nickname);
        }
    }
}
