/*
 * Adds a price, an opening condition and a whole-number percent to the single item that the
 * inherited item_id, item_type and item_count columns describe.
 */
namespace Pellwick.Game.Core;

/// <summary>One offer of the daily store.</summary>
[ProtoCsvSource("daily_store")]
public sealed record DailyStoreProto : SingleItemProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("buy_item_type"), EnumValue] public BuyItemType BuyItemType { get; init; }
    [DataKey("open_type"), EnumValue] public StorePackageOpenType PackageOpenType { get; init; }
    [DataKey("open_index")] public int OpenIndex { get; init; }
    [DataKey("price")] public int Price { get; init; }
    [DataKey("percent")] public int Percent { get; init; }
}
