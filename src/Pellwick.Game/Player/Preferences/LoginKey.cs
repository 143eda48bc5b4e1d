using System.Security.Cryptography;

namespace Pellwick.Game.Player;

/// <summary>The key text of the remembered login: a configured one, or else a secret made for this profile.</summary>
internal static class LoginKey
{
    private const string SETTING = "PELLWICK_LOGIN_KEY";
    private const string FILE_NAME = "login.key";

    // As Base64 these fill the cipher's 16 key bytes exactly.
    private const int RANDOM_BYTES = 12;

    private static readonly PerRun<string> sText = new(Find);

    public static string Text => sText.Value;

    private static string Find()
    {
        if (Environment.GetEnvironmentVariable(SETTING) is { Length: > 0 } configured)
        {
            return configured;
        }

        var fresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(RANDOM_BYTES));
        if (Runtime.Current.Host.ProfileDirectory is not { Length: > 0 } profile)
        {
            return fresh;
        }

        try
        {
            var path = Path.Combine(profile, FILE_NAME);
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            {
                return stored;
            }

            AtomicFile.Write(path, fresh);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveData] The login will not be remembered: {exception.Message}");
        }

        return fresh;
    }
}
