namespace Pellwick.Backend;

/// <summary>Texts of the game's string table that the server names: mail texts, and error codes, which show as toasts.</summary>
internal static class StringIds
{
    public const int PURCHASE_MAIL = 20026;
    public const int WELCOME_MAIL_TITLE = 31020;
    public const int WELCOME_MAIL_CONTENT = 31021;
    public const int LEGEND_HIGHLIGHT = 10140;
}
