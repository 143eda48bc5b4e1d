using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Pellwick.Backend.Accounts;

internal static class Secrets
{
    // Lower case only: a uid is also the first nickname, and must not spell "GM".
    private const string ID_ALPHABET = "abcdefghjkmnpqrstuvwxyz23456789";
    private const int ID_LENGTH = 12;

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>A public id that is safe in a path.</summary>
    public static string NewId() => RandomNumberGenerator.GetString(ID_ALPHABET, ID_LENGTH);

    public static string Hash(string secret) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
