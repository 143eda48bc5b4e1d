namespace Pellwick.Game.Core;

/// <summary>One offer of the vampire store.</summary>
[ProtoCsvSource("vampire_store")]
public sealed record VampireStoreProto : SingleItemProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("open_type"), EnumValue] public StorePackageOpenType PackageOpenType { get; init; }
    [DataKey("open_index")] public int OpenIndex { get; init; }
    [DataKey("price")] public int Price { get; init; }
    [DataKey("percent")] public int Percent { get; init; }
}
