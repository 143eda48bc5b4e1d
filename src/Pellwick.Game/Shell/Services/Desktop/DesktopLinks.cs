/*
 * Sorts a link by kind and sends it to the right place. The backend's sign-in page is answered
 * through the account chooser, mail is saved as a text draft, and web or bundled pages go to the
 * desktop's own opener. Resolve decides what counts as a valid address, and a null from it means
 * refusal.
 */
namespace Pellwick.Game.Shell;

/// <summary>Opens web addresses, mail drafts and the game's own pages, and nothing else.</summary>
public sealed class DesktopLinks : ILinkOpener
{
    public const string DRAFT_FILE = "support-mail.txt";

    public void Open(string url)
    {
        // Tested ahead of Resolve, which would accept this address as an ordinary web page and
        // send it to the browser.
        if (url.StartsWith(FirebasePlugin.FunctionUrl(GlobalPlatform.BROWSER_SIGN_IN), StringComparison.Ordinal))
        {
            // An empty choice is sent on as well, as a cancellation, so the waiting page gets an
            // answer either way.
            SignInStandIn.Instance.Choose(account => AnswerSignInPage(url, account));
        }
        else if (Resolve(url) is not { } address)
        {
            Log.Warning($"[Links] Refused to open {url}");
        }
        else if (address.Scheme == Uri.UriSchemeMailto)
        {
            SaveDraft(address);
        }
        else if (IDesktopSystem.Current?.Open(address) != true)
        {
            // Reached when there is no desktop system or it could not open the address. The notice
            // then shows the file path or the link, so the player can open it by hand.
            ServiceNotice.Instance.Show(Strings.STAND_IN_NO_BROWSER, address.IsFile ? address.LocalPath : url);
        }
    }

    /// <summary>
    /// Returns false without opening anything unless the draft is a mailto link and the system has
    /// a mail program.
    /// </summary>
    public bool TryChooseMailApp(string draft, string chooserTitle) =>
        Resolve(draft) is { Scheme: "mailto" } address && IDesktopSystem.Current is { HasMailProgram: true } system && system.Open(address);

    private static Uri? Resolve(string url)
    {
        const string BUNDLED = $"{ServiceSettings.BUNDLED_SITE}/";
        // Links outside the bundled site must be absolute and use http, https or mailto.
        if (!url.StartsWith(BUNDLED, StringComparison.Ordinal))
        {
            return Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto"
                ? address
                : null;
        }

        var name = url[BUNDLED.Length..];
        var page = Path.GetFullPath(Path.Combine(Runtime.Current.Host.ContentDirectory, "pages", $"{name}.html"));
        // Only lowercase ASCII letters are accepted, which rules out dots and slashes, so a name
        // cannot lead out of the pages folder. The file must exist too.
        return name.All(char.IsAsciiLetterLower) && File.Exists(page) ? new Uri(page) : null;
    }

    // Fills in the backend's page in the player's place; the game's poll then brings the token.
    private static void AnswerSignInPage(string url, StandInAccount? account) => Http.Send(new HttpCall("POST", url)
    {
        ContentType = "application/x-www-form-urlencoded",
        Body = account is null ? "cancel=1" : $"name=desktop&passphrase={Uri.EscapeDataString(account.Secret)}",
    });

    private static void SaveDraft(Uri draft)
    {
        // With no profile folder there is nowhere to keep the draft, and no notice appears.
        if (Runtime.Current.Host.ProfileDirectory is not { } folder)
        {
            return;
        }

        // The subject and body come from the link's query and are decoded here; the recipient is
        // rebuilt from the URI's user and host.
        var fields = System.Web.HttpUtility.ParseQueryString(draft.Query);
        var path = Path.Combine(folder, DRAFT_FILE);
        AtomicFile.Write(path, $"To: {draft.UserInfo}@{draft.Host}\r\nSubject: {fields["subject"]}\r\n\r\n{fields["body"]}");
        ServiceNotice.Instance.Show(Strings.STAND_IN_NO_MAIL, path);
    }
}
