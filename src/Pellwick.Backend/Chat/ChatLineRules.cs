using System.Globalization;
using System.Text;

namespace Pellwick.Backend.Chat;

/// <summary>Other players' games trust what a line says about itself, so the server checks it before passing it on.</summary>
internal static class ChatLineRules
{
    private const int TYPED = 0;
    private const int TOAST = 1;
    private const int HIGHLIGHT = 3;
    private const int MAX_TEXT_LENGTH = 200;

    // Each line carries its sender's whole profile.
    private const int MAX_LINE_LENGTH = Profile.MAX_LENGTH;

    private static readonly string[] sMembers =
        ["Type", "UID", "Rank", "Nickname", "Message", "Data", "GameUid", "ServerId", "LocalizedMessages", "StringId", "StringParams"];

    /// <summary>Answers the line unchanged, since the sender waits for the very same text to come back.</summary>
    public static string Check(Call call, Leaderboards boards, GameTables tables)
    {
        var message = call.Args.Text("message", MAX_LINE_LENGTH);
        var line = Args.Parse(message, "the line");

        // The game matches member names in any case, so a stray "type" could overrule the "Type" checked here.
        if (line.Source.Any(member => !sMembers.Contains(member.Key)))
        {
            throw ServiceException.Invalid("the line has an unknown member");
        }

        // Whatever the line says of its sender is what the server told the sender; an empty id claims nothing. A highlight's first
        // text names who drew, and readers show it as written, with no card behind it.
        var type = line.OptionalInt("Type") ?? TYPED;
        var arguments = line.Objects("StringParams");
        if (line.Text("UID") != call.Uid || (line.OptionalText("GameUid") is { Length: > 0 } gameUid && gameUid != call.Uid)
            || (line.OptionalText("ServerId") is { Length: > 0 } serverId && serverId != World.SERVER_ID)
            || !boards.WasTold(call.Uid, line.OptionalInt("Rank") ?? 0)
            || (type == HIGHLIGHT && arguments is [var drawer, ..] && drawer.OptionalText("Value") != call.Caller.Nickname))
        {
            throw ServiceException.Denied();
        }

        var text = line.OptionalText("Message", MAX_TEXT_LENGTH) ?? "";
        var stringId = line.OptionalInt("StringId") ?? 0;
        var isWellFormed = type switch
        {
            TYPED or TOAST => !string.IsNullOrWhiteSpace(text) && stringId == 0,
            HIGHLIGHT => stringId == DrawHighlight.STRING_ID && arguments is [var sender, var carrot, var grade, var rabbit]
                && IsPlainText(sender) && DrawHighlight.NamesADraw(carrot, grade, rabbit, tables),
            _ => throw ServiceException.Denied(),
        };

        return isWellFormed && !text.EnumerateRunes().Any(IsHidden) && !tables.HasBadWord(text)
            ? message
            : throw ServiceException.Refused("INVALID_LINE");
    }

    // Besides controls: characters that show nothing themselves but hide, reorder or break the text around them, which the readers
    // show as it stands.
    private static bool IsHidden(Rune letter) => Rune.IsControl(letter) || Rune.GetUnicodeCategory(letter)
        is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static bool IsPlainText(Args argument) =>
        argument.Source.All(member => member.Key is "Kind" or "Value" or "Color")
        && argument.Text("Kind") == "raw"
        && argument.Text("Value").Length <= MAX_TEXT_LENGTH
        && argument.OptionalText("Color") is var color
        && (string.IsNullOrEmpty(color) || (color is ['#', .. { Length: 6 } digits] && digits.All(char.IsAsciiHexDigit)));
}
