namespace Pellwick.Backend;

/// <summary>Texts of the game's string table that the server names: mail texts, and error codes, which show as toasts.</summary>
internal static class StringIds
{
    public const int KILL_RANK_MAIL_TITLE = 231;
    public const int KILL_RANK_MAIL_CONTENT = 31022;
    public const int WAVE_RANK_MAIL_TITLE = 268;
    public const int WAVE_RANK_MAIL_CONTENT = 31023;
    public const int RAID_MAIL_TITLE = 859;
    public const int RAID_MAIL_CONTENT = 860;
    public const int PURCHASE_MAIL = 20026;
    public const int WELCOME_MAIL_TITLE = 31020;
    public const int WELCOME_MAIL_CONTENT = 31021;
    public const int FIRST_PURCHASE_MAIL = 31024;
    public const int SECOND_PURCHASE_MAIL = 31025;
    public const int LEGEND_HIGHLIGHT = 10140;
    public const int LEGEND_GRADE_NAME = 41;

    public const int GUILD_NAME_INVALID = 810;
    public const int GUILD_JOIN_LOCKED = 867;
    public const int ALREADY_IN_GUILD = 871;
    public const int GUILD_NAME_TAKEN = 872;
    public const int BAD_WORD = 20050;
    public const int SIGNED_IN_ELSEWHERE = 30004;
    public const int NOT_AVAILABLE = 30048;
    public const int DONATION_CAP_REACHED = 30051;
    public const int GUILD_NOT_FOUND = 31001;
    public const int GUILD_FULL = 31002;
    public const int NO_PERMISSION = 31003;
    public const int NOT_IN_GUILD = 31004;
    public const int NOT_A_MEMBER = 31005;
    public const int REQUEST_GONE = 31006;
    public const int TOO_MANY_OFFICERS = 31007;
    public const int NOTICE_TOO_LONG = 31008;
    public const int NOTHING_TO_CLAIM = 31009;
    public const int ORDER_NOT_VERIFIED = 31010;

    /// <summary>A code and not a string id: the game knows which text to show for it.</summary>
    public const int DRAW_FAILED = 1000003;
}
