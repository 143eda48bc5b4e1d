namespace Pellwick.Game.Core;

/// <summary>One counted item. Saves are keyed by the id, so it never changes.</summary>
[ProtoCsvSource("item")]
public sealed record ItemProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("bundle_name")] public string BundleName { get; init; } = "";
    [DataKey("icon_name")] public string IconName { get; init; } = "";
    [DataKey("item_type"), EnumValue] public ItemType ItemType { get; init; }

    /// <summary>A crop's row in its farm's table.</summary>
    [DataKey("link_value")] public int LinkValue { get; init; }

    /// <summary>The count that the daily reset tops up to.</summary>
    [DataKey("daily_init_value")] public int DailyInitValue { get; init; }

    /// <summary>Where it can be earned: <see cref="ItemContentsType"/> numbers.</summary>
    [DataSplit("contents_type")] public int[] ContentsType { get; init; } = [];
}
