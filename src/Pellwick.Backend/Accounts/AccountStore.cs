namespace Pellwick.Backend.Accounts;

/// <summary>Accounts and the secrets that lead to them. Credentials (guest ids, social ids) and tokens are kept only as hashes.</summary>
internal sealed class AccountStore(Database db, BackendClock clock)
{
    private const int TOKENS_KEPT = 16;

    /// <summary>Raised with the uid while the account's rows are still there.</summary>
    public event Action<string>? Deleting;

    public Account? Find(string? uid) =>
        db.First($"SELECT uid, nickname FROM accounts WHERE uid = {uid}", row => new Account(row.GetString(0), row.GetString(1)));

    public Account? FindByCredential(string credential) =>
        Find(db.Text($"SELECT uid FROM credentials WHERE hash = {Secrets.Hash(credential)}"));

    public Account? FindByToken(TokenKind kind, string? token) =>
        token is null ? null : Find(db.Text($"SELECT uid FROM tokens WHERE hash = {Secrets.Hash(token)} AND kind = {kind}"));

    /// <summary>The nickname starts as the uid, which is how the game knows to ask for one.</summary>
    public Account Create()
    {
        var uid = Secrets.NewId();
        db.Execute($"""
            INSERT INTO accounts (uid, nickname, nickname_key, last_login_at) VALUES ({uid}, {uid}, {NicknameKey(uid)}, {clock.UtcNow})
            """);
        return new Account(uid, uid);
    }

    public void Delete(string uid)
    {
        Deleting?.Invoke(uid);
        db.Execute($"DELETE FROM accounts WHERE uid = {uid}");
    }

    /// <summary>
    /// False when another player has the name in any spelling. A key stored before nicknames were compared in canonical form may
    /// still hold compatibility ideographs, so such keys are put in canonical form before they are compared.
    /// </summary>
    public bool TryRename(string uid, string nickname)
    {
        var key = NicknameKey(nickname);
        var compatibilityKeys = db.Query(
            $"SELECT nickname_key FROM accounts WHERE nickname_key GLOB {Ideographs.AnyInRange} AND uid <> {uid}",
            row => row.GetString(0));
        return !compatibilityKeys.Exists(stored => NicknameKey(stored) == key)
            && db.Execute($"UPDATE OR IGNORE accounts SET nickname = {nickname}, nickname_key = {key} WHERE uid = {uid}") == 1;
    }

    public void AddCredential(string uid, string credential, bool isSocial) =>
        db.Execute($"INSERT INTO credentials VALUES ({Secrets.Hash(credential)}, {uid}, {isSocial})");

    public void RemoveGuestCredentials(string uid) => db.Execute($"DELETE FROM credentials WHERE uid = {uid} AND NOT is_social");

    public bool HasCredentials(string uid) => db.Any($"SELECT 1 FROM credentials WHERE uid = {uid}");

    /// <summary>True once for an account, and never when it has a save, since the game then skips the load.</summary>
    public bool TakeFirstSignIn(string uid) =>
        db.Execute($"UPDATE accounts SET has_signed_in = 1 WHERE uid = {uid} AND NOT has_signed_in") == 1
        && !db.Any($"SELECT 1 FROM save_fields WHERE uid = {uid}");

    public void MarkSeen(string uid) => db.Execute($"UPDATE accounts SET last_login_at = {clock.UtcNow} WHERE uid = {uid}");

    public string IssueToken(TokenKind kind, string uid)
    {
        var token = Secrets.NewToken();
        db.Execute($"INSERT INTO tokens VALUES ({Secrets.Hash(token)}, {uid}, {kind})");
        db.Execute($"""
            DELETE FROM tokens WHERE rowid IN
                (SELECT rowid FROM tokens WHERE uid = {uid} AND kind = {kind} ORDER BY rowid DESC LIMIT -1 OFFSET {TOKENS_KEPT})
            """);
        return token;
    }

    public void RevokeTokens(TokenKind kind, string uid) => db.Execute($"DELETE FROM tokens WHERE uid = {uid} AND kind = {kind}");

    public void MakeSessionLive(string uid, string sessionToken) =>
        db.Execute($"UPDATE accounts SET live_session = {Secrets.Hash(sessionToken)} WHERE uid = {uid}");

    /// <summary>False once another login has taken the account over.</summary>
    public bool IsLiveSession(Call call) =>
        db.Text($"SELECT live_session FROM accounts WHERE uid = {call.Uid}") is not { } live
            || live == Secrets.Hash(call.SessionToken ?? "");

    /// <summary>Names that differ only in case are the same name.</summary>
    public static string NameKey(string name) => name.ToUpperInvariant();

    // Player names are also the same in any spelling with the same canonical form, since chat shows such spellings alike. Browser
    // sign-ins and guild names keep the plain key, which their tokens and stored rows were made with.
    private static string NicknameKey(string nickname) => NameKey(Ideographs.Canonical(nickname));
}
