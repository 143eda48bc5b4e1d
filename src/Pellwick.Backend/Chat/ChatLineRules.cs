using System.Globalization;
using System.Text;

namespace Pellwick.Backend.Chat;

/// <summary>Other players' games trust what a line says about itself, so the server checks it before passing it on.</summary>
internal static class ChatLineRules
{
    private const int TYPED = 0;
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

        // The game's reader drops a line whose Type or StringId is written as 3.0 or 3e0, or whose card is no object.
        var type = line.OptionalPlainInt("Type") ?? TYPED;

        // Whatever the line says of its sender is what the server told the sender; an empty id claims nothing. A highlight's first
        // text names who drew, and readers show it as written, with no card behind it.
        var arguments = line.Objects("StringParams");
        if (line.Text("UID") != call.Uid || (line.OptionalText("GameUid") is { Length: > 0 } gameUid && gameUid != call.Uid)
            || (line.OptionalText("ServerId") is { Length: > 0 } serverId && serverId != World.SERVER_ID)
            || !boards.WasTold(call.Uid, line.OptionalInt("Rank") ?? 0)
            || (type == HIGHLIGHT && arguments is [var drawer, ..] && drawer.OptionalText("Value") != call.Caller.Nickname))
        {
            throw ServiceException.Denied();
        }

        var text = line.OptionalText("Message", MAX_TEXT_LENGTH) ?? "";
        var stringId = line.OptionalPlainInt("StringId") ?? 0;
        var card = line.OptionalObject("Data");

        // A reader finds and blocks the sender of a typed line through the card that it carries. A toast or a notice shows with no
        // sender at all, and the game sends neither.
        var isWellFormed = type switch
        {
            TYPED => !string.IsNullOrWhiteSpace(text) && stringId == 0 && card is { } profile && IsCard(profile),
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

    // A new player's lists are empty, but they are there. The game matches these names in any case as well, so a "SKILL": null after
    // the skills would empty them.
    private static bool IsCard(Args profile) => ((string[])["skill", "rabbit"]).All(name => profile.Source[name] is JsonArray
        && profile.Source.All(member => !member.Key.Equals(name, StringComparison.OrdinalIgnoreCase) || member.Value is JsonArray));

    private static bool IsPlainText(Args argument) =>
        argument.Source.All(member => member.Key is "Kind" or "Value" or "Color")
        && argument.Text("Kind") == "raw"
        && argument.Text("Value").Length <= MAX_TEXT_LENGTH
        && argument.OptionalText("Color") is var color
        && (string.IsNullOrEmpty(color) || (color is ['#', .. { Length: 6 } digits] && digits.All(char.IsAsciiHexDigit)));
}
