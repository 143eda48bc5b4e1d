/*
 * Reasons given to IPurchaseListener.OnInitializeFailed when the shop cannot start.
 */
namespace Pellwick.Game.Shell;

public enum ShopStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
