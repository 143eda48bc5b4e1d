using System.Security.Cryptography;

namespace Pellwick.Game.Shell;

/// <summary>An account of the sign-in stand-in. Only its random secret reaches a game account; the number is for the player.</summary>
public sealed record StandInAccount(int Number, string Secret)
{
    private const string FILE_NAME = "sign-in-accounts.json";
    private const int SECRET_LENGTH = 64;

    // Where the user's folder cannot be used, the accounts last as long as the run.
    private static readonly PerRun<LocalFile<List<StandInAccount>>> sInMemory = new(() => new(FILE_NAME, null));

    /// <summary>Read afresh each time, as another profile may have added one.</summary>
    public static List<StandInAccount> LoadAll() => OpenFile().Value;

    public static StandInAccount Create()
    {
        var file = OpenFile();
        var account = new StandInAccount(file.Value.Count + 1, RandomNumberGenerator.GetHexString(SECRET_LENGTH, lowercase: true));
        file.Value.Add(account);
        file.Save();
        return account;
    }

    private static LocalFile<List<StandInAccount>> OpenFile() => IDesktopSystem.Current is not { } system
        ? new(FILE_NAME, Runtime.Current.Host.ProfileDirectory)
        : system.UserDataDirectory is { } folder ? new(FILE_NAME, folder) : sInMemory.Value;
}
