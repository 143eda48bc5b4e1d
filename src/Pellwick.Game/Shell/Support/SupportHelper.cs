namespace Pellwick.Game.Shell;

/// <summary>Drafts a mail to the help desk with what support needs to find the account.</summary>
public static class SupportHelper
{
    public const string GAME_NAME = "Pellwick : Marrowgate";
    public const string NICKNAME_KEY = "NICKNAME";

    private const string NL = "\r\n";

    private static readonly PerRun<string?> sNickname = new();

    public static void SetHelpDeskOptional(string? value, string key)
    {
        if (key == NICKNAME_KEY)
        {
            sNickname.Value = value;
        }
    }

    // The draft is the help desk's form, so it reads the same in every language.
    public static void OpenHelpDeskPlayerMode(string? nickname)
    {
        if (!string.IsNullOrEmpty(nickname))
        {
            sNickname.Value = nickname;
        }

        var (user, device) = (UserManager.InstanceOrNull, PlatformServices.Device);
        var body = string.Join(
            NL,
            $"Game Name : {GAME_NAME}",
            $"Game Version : {AppInfo.Current.Version}",
            $"UID : {OrDash(user?.UID)}",
            $"User Nickname : {OrDash(sNickname.Value)}",
            $"User Server : {OrDash(user?.ServerID)}",
            $"Stage : {OrDash(UserManager.HasUserData ? $"{UserManager.UserData.StageData.Count}" : null)}",
            $"Device Model : {device.Model}",
            $"Device OS : {device.OperatingSystem}",
            $"Device Id : {device.UniqueId}",
            "",
            new string('-', 60),
            "▼ 문의 내용을 아래에 작성해 주세요 / Please write your inquiry below ▼",
            NL);
        var subject = $"[Pellwick 문의]_[{OrDash(sNickname.Value)}]_";
        OpenMailApp(ServiceSettings.SUPPORT_MAIL, Uri.EscapeDataString(subject), Uri.EscapeDataString(body));
    }

    /// <summary>The subject and the body must be percent-encoded already.</summary>
    public static void OpenMailApp(string mailTo, string subject, string body)
    {
        var draft = $"mailto:{mailTo}?subject={subject}&body={body}";
        if (!PlatformServices.Links.TryChooseMailApp(draft, "Send Email"))
        {
            PlatformServices.Links.Open(draft);
        }
    }

    /// <summary>Has no effect: the help desk answers in whatever language it is written to.</summary>
    public static void SetLanguage(string languageCode)
    {
    }

    public static void OpenForum() => PlatformServices.Links.Open(ServiceSettings.STUDIO_URL);

    private static string OrDash(string? text) => string.IsNullOrEmpty(text) ? "-" : text;
}
