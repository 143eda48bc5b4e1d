namespace Pellwick.Game.Core;

/// <summary>One offer of the smuggler's store, which no feature opens.</summary>
[ProtoCsvSource("event_smuggler_store")]
public sealed record EventSmugglerStoreProto : SingleItemProto
{
    [DataKey("price")] public int Price { get; init; }
}
