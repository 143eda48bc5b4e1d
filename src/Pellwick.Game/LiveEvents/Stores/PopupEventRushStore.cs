namespace Pellwick.Game.LiveEvents;

/// <summary>The packages of the running rush. Without one it does not open.</summary>
public sealed class PopupEventRushStore() : EventStoreBase(Tone.Purple, ItemType.FreeGem)
{
    protected override SellType? ActiveSellType => RushEventFeature.TryGetActiveSellType(out var sellType) ? sellType : null;

    public override WindowResult OpenPopup() => ActiveSellType is null ? Refused() : base.OpenPopup();
}
