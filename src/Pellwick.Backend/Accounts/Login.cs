namespace Pellwick.Backend.Accounts;

/// <summary>The last step of every login, automatic or not.</summary>
internal sealed class Login(AccountStore accounts, GuildStore guilds, Orders orders, WeeklyRewards weeklyRewards, DateTime serverOpenedAt)
{
    public object IssueGameUid(Call call)
    {
        if (call.Args.Flag("warmup"))
        {
            return Answers.Ok;
        }

        // An automatic login brings its old session back. It is the newest login, so it takes the account over again.
        if (accounts.FindByToken(TokenKind.Session, call.SessionToken)?.Uid == call.Uid)
        {
            accounts.MakeSessionLive(call.Uid, call.SessionToken!);
        }

        accounts.MarkSeen(call.Uid);
        weeklyRewards.SettleClosedWeeks();
        var purchases = orders.CountGranted(call.Uid);
        return new
        {
            gameUid = call.Uid,
            serverId = World.SERVER_ID,
            nickname = call.Caller.Nickname,
            serverOpenedAtMs = serverOpenedAt.UnixMs(),
            inGuild = guilds.MembershipOf(call.Uid) is not null,
            firstpayGranted = purchases >= 1,
            secondpayGranted = purchases >= 2,
            serverTimeIso = call.Now.Iso(),
        };
    }
}
