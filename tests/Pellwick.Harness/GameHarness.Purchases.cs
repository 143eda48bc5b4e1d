namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>Accepts the purchase that the shop is asking about, and waits until the game takes input again.</summary>
    public GameHarness ConfirmPurchase() => Click("PurchaseStandIn/Accept").Settle().Until(() => TopWindow is not NetworkClickBlocker).Settle();
}
