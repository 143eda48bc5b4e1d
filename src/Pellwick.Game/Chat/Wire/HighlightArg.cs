namespace Pellwick.Game.Chat;

/// <summary>One parameter of a highlight line: a text as it stands, or a string id that each reader shows in their own language.</summary>
public sealed class HighlightArg
{
    public const string RAW = "raw", KEY = "key", KEY_COLOR = "key_color";

    public string? Kind { get; set; }
    public string? Value { get; set; }
    public string? Color { get; set; }

    public static HighlightArg Raw(string? text) => new() { Kind = RAW, Value = text ?? "" };

    public static HighlightArg Key(int stringId) => new() { Kind = KEY, Value = $"{stringId}" };

    public static HighlightArg KeyColor(int stringId, string? colorHex) => new() { Kind = KEY_COLOR, Value = $"{stringId}", Color = colorHex ?? "" };

    /// <summary>Marked-up text in which nothing that the sender wrote acts as markup.</summary>
    public string Resolve()
    {
        if (Kind is not (KEY or KEY_COLOR) || !int.TryParse(Value, out var id))
        {
            return RichText.Literal(Value);
        }

        var text = StringTable.GetString(id);
        return Kind == KEY_COLOR && Engine.Mathematics.Color.TryParse(Color, out var color) ? $"<color=#{color.ToHex()}>{text}</color>" : text;
    }
}
