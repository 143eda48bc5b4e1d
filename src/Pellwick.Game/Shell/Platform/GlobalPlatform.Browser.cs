/*
 * Signs in to Apple through a web page, with a random key that ties the page to the polls asking
 * for its outcome. CoLoginToAppleInAndroid opens the page and polls until a final answer or the
 * time limit. ReadPoll turns each reply into a dictionary and TryFinishBrowserSignIn decides
 * whether it ends the attempt. The outcome goes into the inherited Callback, so BeginAttempt has
 * to run first.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Pellwick.Game.Shell;

// The sign-in that happens on a page of the backend, while the game polls for its outcome.
public sealed partial class GlobalPlatform
{
    public const string BROWSER_SIGN_IN = "appleSignIn?session=";

    private const string BROWSER_POLL = "appleSignInPoll?session=";
    private const string NONCE_ALPHABET = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz-._";
    private const float FIRST_POLL_SECONDS = 3;
    private const float POLL_INTERVAL_SECONDS = 2;
    private const float POLL_TIMEOUT_SECONDS = 5;

    private TaskHandle? mBrowserSignIn;

    public static string GenerateRandomString(int length) => RandomNumberGenerator.GetString(NONCE_ALPHABET, length);

    /// <summary>
    /// Gives 64 lowercase hex digits, two for each of the 32 bytes of the hash.
    /// </summary>
    public static string GenerateSHA256NonceFromRawNonce(string raw) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(raw)));

    /// <summary>
    /// A failed request, an empty body and malformed JSON all become an empty dictionary, which has
    /// no status and so simply lets the polling go on.
    /// </summary>
    private static Dictionary<string, string?> ReadPoll(HttpExchange poll)
    {
        try
        {
            return (poll.IsSuccess ? JsonConvert.DeserializeObject<Dictionary<string, string?>>(poll.Body) : null) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    // An abandoned attempt is stopped, or its time-out would fail the next one.
    private void LoginToAppleInAndroid()
    {
        StopTask(mBrowserSignIn);
        mBrowserSignIn = StartTask(CoLoginToAppleInAndroid());
    }

    private Routine CoLoginToAppleInAndroid()
    {
        var key = Guid.NewGuid().ToString("N");
        PlatformServices.Links.Open(FirebasePlugin.FunctionUrl(BROWSER_SIGN_IN + key));
        var start = Time.Real;
        var nextPoll = start + FIRST_POLL_SECONDS;
        // The limit is tested between polls, so one sent at 119 seconds can still finish the
        // sign-in slightly after 120.
        while (Time.Real - start < LIMIT_TIME_SOCIAL_LOGIN)
        {
            if (Time.Real >= nextPoll)
            {
                // Counted from the sending of the poll, not from its answer: a poll that takes the
                // full 5 seconds is followed by another on the next frame.
                nextPoll = Time.Real + POLL_INTERVAL_SECONDS;
                using var poll = Http.Send(
                    new HttpCall("GET", FirebasePlugin.FunctionUrl(BROWSER_POLL + key)) { TimeoutSeconds = POLL_TIMEOUT_SECONDS });
                yield return poll;
                if (TryFinishBrowserSignIn(ReadPoll(poll)))
                {
                    yield break;
                }
            }

            yield return Wait.Frame;
        }

        Log.Info("[Apple Android] Sign in timeout");
        Callback.SetFailure();
    }

    private bool TryFinishBrowserSignIn(Dictionary<string, string?> answer)
    {
        switch (answer.GetValueOrDefault("status"))
        {
            // An "ok" without a token does not match and falls through to the default, so polling
            // continues.
            case "ok" when answer.GetValueOrDefault("idToken") is { } token:
                GetAppleToken(token);
                return true;
            case "error":
                Log.Info($"[Apple Android] Sign in error: {answer.GetValueOrDefault("error") ?? "unknown"}");
                Callback.SetFailure();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The one token fills both places: the backend exchanges the access token, and Login can
    /// rebuild the pair from a saved authorization code.
    /// </summary>
    private void GetAppleToken(string token) => Callback.SetID(true, "", token, token);
}
