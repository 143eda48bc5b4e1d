namespace Pellwick.Game.Core;

/// <summary>The condition that opens one feature or slot.</summary>
[ProtoCsvSource("content_open")]
public sealed record ContentOpenProto : Proto
{
    [DataKey("name")] public int Name { get; init; }

    /// <summary>The slot number, from 1, in rows that open a rabbit or soup slot.</summary>
    [DataKey("info_count")] public int InfoCount { get; init; }

    [DataKey("open_level")] public int OpenLevel { get; init; }
    [DataKey("open_type"), EnumValue] public ContentOpenType OpenType { get; init; }
    [DataKey("type"), EnumValue] public ContentType ContentType { get; init; }
    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }
}
