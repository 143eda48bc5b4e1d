/*
 * Joins a browser page to the waiting game through a session key that both put in their query.
 * ShowForm serves the form, Submit turns the answer into a derived token or a cancellation and
 * holds it in memory under that key, and Poll hands it over once. No passphrase is stored or
 * compared, so a mistyped pair is not refused but gives a different token.
 */
namespace Pellwick.Backend.Accounts;

/// <summary>The sign-in page that the game opens in a browser and then polls. The same name and passphrase give the same token.</summary>
internal sealed class BrowserSignIn(TokenSigner signer)
{
    private const int KEY_LENGTH = 32;
    private const int MIN_PASSPHRASE_LENGTH = 8;
    private const int MAX_WAITING = 1000;

    private const string FORM = """
        <p>Choose a name and a passphrase. The same pair brings your farm back on any machine that plays on this server.</p>
        <form method="post">
        <label>Name <input name="name" required maxlength="64" autocomplete="username" autofocus></label>
        <label>Passphrase <input name="passphrase" type="password" required minlength="8" maxlength="128"
            autocomplete="current-password"></label>
        <button>Sign in</button> <button name="cancel" value="1" formnovalidate>Cancel</button>
        </form>
        """;

    private static readonly TimeSpan sResultLife = TimeSpan.FromMinutes(5);

    /// <summary>
    /// By session key. A null token means the player cancelled, while a missing entry means no
    /// answer yet.
    /// </summary>
    private readonly Dictionary<string, (string? Token, DateTime At)> mResults = [];

    public static string ShowForm(Call call)
    {
        // Called only for its check, so a bad session is refused before the player types anything.
        Key(call);
        return Page(FORM);
    }

    public string Submit(Call call)
    {
        var key = Key(call);
        string? token = null;
        if (call.Args.OptionalText("cancel") is null)
        {
            var name = call.Args.Text("name").Trim();
            var passphrase = call.Args.Text("passphrase");
            if (name.Length == 0 || passphrase.Length < MIN_PASSPHRASE_LENGTH)
            {
                return Page(FORM);
            }

            // The JSON array keeps the border between the two texts, so "ab" with "cdefghijk" and
            // "abc" with "defghijk" differ. Only the name ignores case.
            token = signer.Derive("browser", Json.Write(new[] { AccountStore.NameKey(name), passphrase }));
        }

        // Answers that no game fetches would pile up, so at the limit the oldest makes room.
        if (mResults.Count >= MAX_WAITING)
        {
            mResults.Remove(mResults.MinBy(result => result.Value.At).Key);
        }

        mResults[key] = (token, call.Now);
        return Page("<p>That is all. You can close this page and go back to the game.</p>");
    }

    public object Poll(Call call)
    {
        // Removing comes first, so an answer is gone after one poll, and one older than five
        // minutes is dropped and reads as pending.
        if (!mResults.Remove(Key(call), out var result) || call.Now - result.At > sResultLife)
        {
            return new { status = "pending" };
        }

        return result.Token is null ? new { status = "error", error = "cancelled" } : new { status = "ok", idToken = result.Token };
    }

    /// <summary>
    /// The length pattern also turns away a missing session, since null does not match it.
    /// </summary>
    private static string Key(Call call) => call.Query("session") is { Length: KEY_LENGTH } key && key.All(char.IsAsciiHexDigit)
        ? key
        : throw ServiceException.Invalid("'session' must be 32 hexadecimal digits");

    private static string Page(string body) => $$"""
        <!doctype html><html lang="en"><meta charset="utf-8"><meta name="viewport" content="width=device-width"><title>Pellwick</title>
        <style>
        body { font: 18px/1.4 sans-serif; color: #3b2a22; background: #fbf1dc; max-width: 22em; margin: 4em auto; padding: 0 1em }
        label, input { display: block; width: 100%; box-sizing: border-box; margin: .3em 0 1em }
        input, button { font: inherit; padding: .5em 1em; border: 2px solid; border-radius: .6em }
        button:first-of-type { background: #f5a83c }
        </style>
        <h1>Pellwick</h1>
        {{body}}
        </html>
        """;
}
