using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Pellwick.Backend.Accounts;

/// <summary>Signs JSON Web Tokens, and derives stable ids, with this installation's secret.</summary>
internal sealed class TokenSigner(string secret, BackendClock clock)
{
    private const int CLAIMS = 4;

    private static readonly string sHeader = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    // In seconds, the last moment that the server's clock can show.
    private static readonly long sLatestExpiry = DateTime.MaxValue.UnixMs() / 1000;

    private readonly byte[] mKey = Encoding.UTF8.GetBytes(secret);

    public string Issue(string audience, string uid, TimeSpan life)
    {
        var claims =
            new JsonObject { ["aud"] = audience, ["sub"] = uid, ["user_id"] = uid, ["exp"] = (clock.UtcNow + life).UnixMs() / 1000 };
        var unsigned = $"{sHeader}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()))}";
        return $"{unsigned}.{Sign(unsigned)}";
    }

    /// <summary>
    /// The uid in a token that is ours, is meant for this audience and has not expired; otherwise null. Contents unlike those
    /// that <see cref="Issue"/> writes are turned away as a bad signature is, although they carry ours.
    /// </summary>
    public string? Verify(string audience, string? token)
    {
        if (token?.Split('.') is not [var header, var payload, var signature] || header != sHeader
            || !IsSigned($"{header}.{payload}", signature) || !Base64Url.IsValid(payload)
            || Json.TryParseObject(Base64Url.DecodeFromChars(payload)) is not { Count: CLAIMS } claims)
        {
            return null;
        }

        return Read<string>(claims, "aud") == audience && Read<string>(claims, "sub") is { Length: > 0 } uid
            && Read<string>(claims, "user_id") == uid && Read<long>(claims, "exp") is var expiry
            && expiry > clock.UtcNow.UnixMs() / 1000 && expiry <= sLatestExpiry
            ? uid
            : null;
    }

    /// <summary>An id that only this server can compute from the text. It can never pass for a token's signature.</summary>
    public string Derive(string purpose, string text) => Sign($"{purpose}\n{text}");

    /// <summary>The member, when it is of this type; the type's default otherwise.</summary>
    private static T? Read<T>(JsonObject claims, string name) =>
        claims[name] is JsonValue value && value.TryGetValue(out T? member) ? member : default;

    private bool IsSigned(string text, string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(Sign(text)));

    private string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(mKey, Encoding.UTF8.GetBytes(text)));
}
