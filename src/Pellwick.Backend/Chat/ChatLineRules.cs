using System.Globalization;

namespace Pellwick.Backend.Chat;

/// <summary>Other players' games trust what a line says about itself, so the server checks it before passing it on.</summary>
internal static class ChatLineRules
{
    private const int TYPED = 0;
    private const int TOAST = 1;
    private const int HIGHLIGHT = 3;
    private const int HIGHLIGHT_ARGUMENTS = 4;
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
            HIGHLIGHT => stringId == StringIds.LEGEND_HIGHLIGHT && arguments.Count == HIGHLIGHT_ARGUMENTS && arguments.All(IsSound)
                && arguments[0].Text("Kind") == "raw" && arguments.Skip(1).All(IsStringId),
            _ => throw ServiceException.Denied(),
        };

        return isWellFormed && !text.Any(char.IsControl) && !tables.HasBadWord(text)
            ? message
            : throw ServiceException.Refused("INVALID_LINE");
    }

    /// <summary>A text of the game's own, by its id. A value of another form would be shown as written, unchecked for bad words.</summary>
    private static bool IsStringId(Args argument) => argument.Text("Kind") is "key" or "key_color"
        && int.TryParse(argument.Text("Value"), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static bool IsSound(Args argument) =>
        argument.Source.All(member => member.Key is "Kind" or "Value" or "Color")
        && argument.Text("Kind") is "raw" or "key" or "key_color"
        && argument.Text("Value").Length <= MAX_TEXT_LENGTH
        && argument.OptionalText("Color") is var color
        && (string.IsNullOrEmpty(color) || (color is ['#', .. { Length: 6 } digits] && digits.All(char.IsAsciiHexDigit)));
}
