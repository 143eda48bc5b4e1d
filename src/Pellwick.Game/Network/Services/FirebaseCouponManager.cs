namespace Pellwick.Game.Network;

public sealed class FirebaseCouponManager(FirebasePlugin plugin) : IBackendCoupon
{
    private readonly FirebasePlugin mPlugin = plugin;

    public void Use(string couponCode, BackendDelegate? callback) =>
        mPlugin.CallFunction("useCoupon", new { coupon_code = couponCode, uid = mPlugin.GetPlayerId() }, callback);
}
