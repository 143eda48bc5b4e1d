/*
 * Reasons given to IPurchaseListener.OnPurchaseFailed along with the product concerned.
 */
namespace Pellwick.Game.Shell;

public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    Unknown,
}
