namespace Pellwick.Backend.Accounts;

/// <summary>Account deletion, which can be taken back for a week.</summary>
internal sealed class Withdrawals(Database db, AccountStore accounts)
{
    private static readonly TimeSpan sGracePeriod = TimeSpan.FromDays(7);

    public object Request(Call call)
    {
        db.Execute($"INSERT OR IGNORE INTO withdrawals VALUES ({call.Uid}, {call.Now}, {call.Now + sGracePeriod})");
        return Answers.Ok;
    }

    public object Read(Call call)
    {
        var withdrawal = Find(call.Owner()) ?? throw ServiceException.MissingDocument();
        return Fields.Document($"account_withdrawals/{call.Uid}", new JsonObject
        {
            ["delete_at"] = Fields.Text(withdrawal.DeleteAt.Iso()),
            ["requested_at"] = Fields.Text(withdrawal.RequestedAt.Iso()),
        });
    }

    /// <summary>What a sign-in answers in place of tokens while the account is under withdrawal; otherwise null.</summary>
    public object? OfferRestore(string uid) => Find(uid) is not { } withdrawal ? null : new
    {
        withdrawing = true,
        WithdrawalKey = accounts.IssueToken(TokenKind.Restore, uid),
        delete_at = withdrawal.DeleteAt.Iso(),
        requested_at = withdrawal.RequestedAt.Iso(),
    };

    /// <summary>The key is one from <see cref="OfferRestore"/>, or else the uid, which is public and so needs its owner's token.</summary>
    public object Restore(Call call)
    {
        DeleteDueAccounts(call.Now);
        var key = call.Args.Text("withdrawalKey");
        var uid = accounts.FindByToken(TokenKind.Restore, key)?.Uid ?? (key == call.Uid ? key : throw ServiceException.Denied());
        db.Execute($"DELETE FROM withdrawals WHERE uid = {uid}");
        accounts.RevokeTokens(TokenKind.Restore, uid);
        return Answers.Ok;
    }

    public void DeleteDueAccounts(DateTime now) =>
        db.Query($"SELECT uid FROM withdrawals WHERE delete_at <= {now}", row => row.GetString(0)).ForEach(accounts.Delete);

    private Withdrawal? Find(string uid) =>
        db.First($"SELECT requested_at, delete_at FROM withdrawals WHERE uid = {uid}",
            row => new Withdrawal(row.GetTime(0), row.GetTime(1)));

    private sealed record Withdrawal(DateTime RequestedAt, DateTime DeleteAt);
}
