using Newtonsoft.Json;

namespace Pellwick.Game.Chat;

/// <summary>One chat line, in memory and on the wire. Two received copies of one entry are equal.</summary>
public sealed class ChatData : IEquatable<ChatData>
{
    public ChatType Type { get; set; }
    public string? UID { get; set; }

    /// <summary>On the stage leaderboard when the line was sent; 0 or less is none.</summary>
    public int Rank { get; set; }

    public string? Nickname { get; set; }
    public string? Message { get; set; }
    public UserInfoData? Data { get; set; }
    public string? GameUid { get; set; } = "";
    public string? ServerId { get; set; } = "";
    public Dictionary<string, string?>? LocalizedMessages { get; set; } = [];
    public int StringId { get; set; }
    public List<HighlightArg?>? StringParams { get; set; } = [];

    [JsonIgnore]
    public string? MessageId { get; set; }

    /// <summary>The message for a label. Only a highlight that this game has formatted keeps its markup.</summary>
    [JsonIgnore]
    public string ShownMessage => Type == ChatType.Highlight && StringId >= 1 ? Message ?? "" : RichText.Literal(Message);

    [JsonIgnore]
    public string ShownSender => RichText.Literal(SenderPrefix() + Nickname);

    /// <summary>Null for a text that is no chat line.</summary>
    public static ChatData? Parse(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : GameJson.Deserialize<ChatData>(json);
        }
        catch (Exception error) when (error is JsonException or OverflowException)
        {
            return null;
        }
    }

    public static string LanguageToAdminKey(SupportedLanguage language) => language == SupportedLanguage.KR ? "KR" : "EN";

    public void ApplyLocalizedMessage(SupportedLanguage language) => Message = ((string[])[LanguageToAdminKey(language), "KR", "EN"])
        .Select(key => LocalizedMessages?.GetValueOrDefault(key)).FirstOrDefault(text => !string.IsNullOrEmpty(text)) ?? Message;

    /// <summary>False, with the message unchanged, when the text has more placeholders than the line has parameters.</summary>
    public bool ApplyHighlightFormat()
    {
        if (StringId < 1)
        {
            return true;
        }

        var arguments = StringParams?.ConvertAll(argument => argument?.Resolve() ?? "") ?? [];
        if (DescriptionStringHelper.CommonRegex.Count(StringTable.GetString(StringId)) > arguments.Count)
        {
            return false;
        }

        Message = DescriptionStringHelper.GetRegexStringFormat(arguments, StringId);
        return true;
    }

    /// <summary>Puts a notice or a highlight into the game's language; false when the line cannot be shown.</summary>
    public bool Localize()
    {
        if (Type == ChatType.Notice)
        {
            ApplyLocalizedMessage(LocalizationBase.Language);
        }

        return Type != ChatType.Highlight || ApplyHighlightFormat();
    }

    public string SenderPrefix() => (string.IsNullOrEmpty(ServerId) ? "" : $"[{ServerId}] ") + (Rank >= 1 ? $"{RankMark.TextOf(Rank)} " : "");

    public bool Equals(ChatData? other) => ReferenceEquals(this, other) || (!string.IsNullOrEmpty(MessageId) && MessageId == other?.MessageId);

    public override bool Equals(object? obj) => Equals(obj as ChatData);

    public override int GetHashCode() => string.IsNullOrEmpty(MessageId) ? base.GetHashCode() : MessageId.GetHashCode();
}
