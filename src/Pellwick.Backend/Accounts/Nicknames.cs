namespace Pellwick.Backend.Accounts;

internal sealed class Nicknames(AccountStore accounts, GameTables tables)
{
    private const string NAME_TAKEN = "107";
    private const int MAX_LENGTH = 20;

    // Chat shows no card for such a name, so its owner could not be blocked.
    private const string STAFF_MARK = "GM";

    // The game reads this as "no nickname".
    private const string NO_NAME = "unknown";

    public object Put(Call call)
    {
        var nickname = call.Args.Text("nickname", MAX_LENGTH);
        if (nickname is "" or NO_NAME || !nickname.All(char.IsLetterOrDigit)
            || nickname.Contains(STAFF_MARK) || tables.HasBadWord(nickname))
        {
            throw ServiceException.Refused("INVALID_NICKNAME");
        }

        return accounts.TryRename(call.Uid, nickname) ? new { nickname } : throw new ServiceException(409, NAME_TAKEN);
    }
}
