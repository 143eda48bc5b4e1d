/*
 * Turns a credential into an account and hands out the tokens that prove it. CustomAuth finds or
 * creates the account and answers with a custom token, which WithCustomToken exchanges for an
 * identity token and a refresh token; Refresh later renews the identity token, and Authenticate
 * reads it back into an account. Identity and custom tokens are signed and not stored, while
 * session and refresh tokens have rows in the account store. Accounts found from a credential or
 * token pass through Admit before anything is issued, so a ban stops each of these paths.
 */
namespace Pellwick.Backend.Accounts;

/// <summary>From a credential to an identity token: guest or social id, then custom token, then identity and refresh tokens.</summary>
internal sealed class SignIn(AccountStore accounts, Withdrawals withdrawals, TokenSigner signer, Inbox inbox, SettingsFile settings)
{
    /// <summary>
    /// Verify compares the audience, so a custom token cannot be used as an identity token, nor the
    /// reverse, though one key signs both.
    /// </summary>
    private const string IDENTITY_AUDIENCE = "identity";
    private const string CUSTOM_AUDIENCE = "sign-in";
    private const int MAX_TOKEN_LENGTH = 2048;

    // Far beyond the game's refresh cycle: a machine that slept with the game open must still be able to save.
    private static readonly TimeSpan sIdentityLife = TimeSpan.FromDays(90);
    private static readonly TimeSpan sCustomTokenLife = TimeSpan.FromHours(1);

    /// <summary>
    /// A bad or expired token verifies to null, which finds no account, so it ends in the same
    /// refusal as a deleted account.
    /// </summary>
    public Account Authenticate(string? identityToken) =>
        Admit(accounts.Find(signer.Verify(IDENTITY_AUDIENCE, identityToken)) ?? throw ServiceException.Unauthenticated());

    /// <summary>
    /// Does not check for a ban; CustomAuth passes the result to Admit.
    /// </summary>
    public Account FindOrCreate(string credential)
    {
        if (accounts.FindByCredential(credential) is { } known)
        {
            return known;
        }

        var account = CreateAccount();
        // The social flag decides what survives AbandonGuest, which removes only credentials
        // without it.
        accounts.AddCredential(account.Uid, credential, AccountLinks.IsSocialId(credential));
        return account;
    }

    public object CustomAuth(Call call)
    {
        if (call.Args.Flag("warmup"))
        {
            return Answers.Ok;
        }

        var credential = call.Args.Text("uuid");
        if (string.IsNullOrWhiteSpace(credential))
        {
            throw ServiceException.Invalid("'uuid' is empty");
        }

        // Must precede the lookup, or an account whose grace period is over would still be found
        // and offered back.
        withdrawals.DeleteDueAccounts(call.Now);
        var account = Admit(FindOrCreate(credential));
        // Leaves before a session is issued, so an account under withdrawal keeps its live session
        // and its first sign-in is not used up.
        if (withdrawals.OfferRestore(account.Uid) is { } offer)
        {
            return offer;
        }

        var session = accounts.IssueToken(TokenKind.Session, account.Uid);
        // Only one session hash is kept per account, so from here an earlier login's session no
        // longer counts as live.
        accounts.MakeSessionLive(account.Uid, session);
        return new
        {
            customToken = signer.Issue(CUSTOM_AUDIENCE, account.Uid, sCustomTokenLife),
            actualUid = account.Uid,
            nickname = account.Nickname,
            isNewUser = accounts.TakeFirstSignIn(account.Uid),
            session_token = session,
        };
    }

    /// <summary>
    /// Adds no credential, so only the tokens answered here lead to this account.
    /// </summary>
    public object SignUp(Call call) => IssueTokens(CreateAccount());

    public object WithCustomToken(Call call)
    {
        var uid = signer.Verify(CUSTOM_AUDIENCE, call.Args.Text("token", MAX_TOKEN_LENGTH));
        return IssueTokens(Admit(accounts.Find(uid) ?? throw ServiceException.Refused("INVALID_CUSTOM_TOKEN")));
    }

    public object Lookup(Call call)
    {
        withdrawals.DeleteDueAccounts(call.Now);
        var uid = signer.Verify(IDENTITY_AUDIENCE, call.Args.Text("idToken", MAX_TOKEN_LENGTH));
        var account = Admit(accounts.Find(uid) ?? throw ServiceException.Refused("INVALID_ID_TOKEN"));
        return new { users = new[] { new { localId = account.Uid } } };
    }

    /// <summary>The refresh token stays the same, so that a lost answer cannot lock a player out.</summary>
    public object Refresh(Call call)
    {
        if (call.Args.Text("grant_type") != "refresh_token")
        {
            throw ServiceException.Refused("INVALID_GRANT_TYPE");
        }

        withdrawals.DeleteDueAccounts(call.Now);
        var token = call.Args.Text("refresh_token");
        var account = Admit(accounts.FindByToken(TokenKind.Refresh, token) ?? throw ServiceException.Refused("INVALID_REFRESH_TOKEN"));
        return new { id_token = signer.Issue(IDENTITY_AUDIENCE, account.Uid, sIdentityLife), refresh_token = token, user_id = account.Uid };
    }

    /// <summary>
    /// Looks in the current settings on each call, so a ban also reaches players who already hold
    /// valid tokens.
    /// </summary>
    private Account Admit(Account account) =>
        settings.Current.Banned.Contains(account.Uid) ? throw new ServiceException(403, "BANNED") : account;

    private Account CreateAccount()
    {
        var account = accounts.Create();
        // The pattern fails for a missing gift as well as an empty one, and then no mail is sent.
        if (settings.Current.WelcomeGift is { Count: > 0 } gift)
        {
            inbox.Send(account.Uid, StringIds.WELCOME_MAIL_TITLE, StringIds.WELCOME_MAIL_CONTENT, gift, Inbox.REWARD_DAYS);
        }

        return account;
    }

    /// <summary>
    /// Each call stores one more refresh token. The store keeps the newest 16 per account, so a
    /// 17th pushes out the oldest.
    /// </summary>
    private object IssueTokens(Account account) => new
    {
        idToken = signer.Issue(IDENTITY_AUDIENCE, account.Uid, sIdentityLife),
        refreshToken = accounts.IssueToken(TokenKind.Refresh, account.Uid),
        localId = account.Uid,
    };
}
