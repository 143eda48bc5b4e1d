namespace Pellwick.Backend.Accounts;

/// <summary>Social sign-ins. No outside provider vouches for a token here: knowing the token is the proof.</summary>
internal sealed class AccountLinks(AccountStore accounts, Withdrawals withdrawals, TokenSigner signer)
{
    private const string SOCIAL_PREFIX = "social_";
    private const int MIN_TOKEN_LENGTH = 8;

    public static bool IsSocialId(string credential) => credential.StartsWith(SOCIAL_PREFIX, StringComparison.Ordinal);

    /// <summary>A social id signs in by itself, so it cannot be guessed and no other answer holds it.</summary>
    public object SocialTokenToId(Call call)
    {
        var token = call.Args.Text("token");
        return token.Length < MIN_TOKEN_LENGTH
            ? throw ServiceException.Invalid("'token' is too short")
            : new { SocialId = SOCIAL_PREFIX + signer.Derive(Provider(call), token) };
    }

    public object Link(Call call)
    {
        Provider(call);
        var socialId = call.Args.Text("social_id");
        if (!IsSocialId(socialId))
        {
            throw ServiceException.Invalid("'social_id' is not a social id");
        }

        var owner = accounts.FindByCredential(socialId);
        if (owner is null)
        {
            accounts.AddCredential(call.Uid, socialId, isSocial: true);
        }

        return owner is null || owner.Uid == call.Uid ? Answers.Ok : throw new ServiceException(409, "ALREADY_LINKED_OTHER");
    }

    /// <summary>Frees the guest id. An account that nothing leads to any more is deleted after the usual grace period.</summary>
    public object AbandonGuest(Call call)
    {
        accounts.RemoveGuestCredentials(call.Uid);
        return accounts.HasCredentials(call.Uid) ? Answers.Ok : withdrawals.Request(call);
    }

    private static string Provider(Call call) =>
        call.Args.Text("provider") is var name and ("playgames" or "apple") ? name : throw ServiceException.Invalid("unknown provider");
}
