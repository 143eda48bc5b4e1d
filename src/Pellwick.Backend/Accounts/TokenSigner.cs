using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Pellwick.Backend.Accounts;

/// <summary>Signs JSON Web Tokens, and derives stable ids, with this installation's secret.</summary>
internal sealed class TokenSigner(string secret, BackendClock clock)
{
    private static readonly string sHeader = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    private readonly byte[] mKey = Encoding.UTF8.GetBytes(secret);

    public string Issue(string audience, string uid, TimeSpan life)
    {
        var claims =
            new JsonObject { ["aud"] = audience, ["sub"] = uid, ["user_id"] = uid, ["exp"] = (clock.UtcNow + life).UnixMs() / 1000 };
        var unsigned = $"{sHeader}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()))}";
        return $"{unsigned}.{Sign(unsigned)}";
    }

    /// <summary>The uid in a token that is ours, is meant for this audience and has not expired; otherwise null.</summary>
    public string? Verify(string audience, string? token)
    {
        if (token?.Split('.') is not [var header, var payload, var signature] || header != sHeader
            || !IsSigned($"{header}.{payload}", signature))
        {
            return null;
        }

        var claims = JsonNode.Parse(Base64Url.DecodeFromChars(payload))!;
        return (string?)claims["aud"] == audience && (long)claims["exp"]! * 1000 > clock.UtcNow.UnixMs() ? (string?)claims["sub"] : null;
    }

    /// <summary>An id that only this server can compute from the text. It can never pass for a token's signature.</summary>
    public string Derive(string purpose, string text) => Sign($"{purpose}\n{text}");

    private bool IsSigned(string text, string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(Sign(text)));

    private string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(mKey, Encoding.UTF8.GetBytes(text)));
}
