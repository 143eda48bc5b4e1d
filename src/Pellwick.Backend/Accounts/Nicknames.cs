namespace Pellwick.Backend.Accounts;

internal sealed class Nicknames(AccountStore accounts, GameTables tables)
{
    private const string NAME_TAKEN = "107";

    // Chat shows no card for such a name, so its owner could not be blocked.
    private const string STAFF_MARK = "GM";

    // The game reads this as "no nickname".
    private const string NO_NAME = "unknown";

    /// <summary>Takes no name that the game itself would refuse, on the lengths of the same settings table.</summary>
    public object Put(Call call)
    {
        var nickname = call.Args.Text("nickname");
        var settings = tables.Settings;
        if (nickname.Length < settings.NicknameMinLength || nickname.Length > settings.NicknameMaxLength
            || nickname is "" or NO_NAME || !nickname.All(IsNameLetter) || nickname.Contains(STAFF_MARK) || tables.HasBadWord(nickname))
        {
            throw ServiceException.Refused("INVALID_NICKNAME");
        }

        return accounts.TryRename(call.Uid, nickname) ? new { nickname } : throw new ServiceException(409, NAME_TAKEN);
    }

    // Latin letters and digits, Hangul syllables and the CJK ideographs that the game lets a player type; no look-alikes of these.
    private static bool IsNameLetter(char letter) => char.IsAsciiLetterOrDigit(letter)
        || letter is (>= '\uAC00' and <= '\uD7A3') or (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FBF') or (>= '\uF900' and <= '\uFAFF');
}
