namespace Pellwick.Game.Network;

public interface IBackendCoupon
{
    void Use(string couponCode, BackendDelegate? callback);
}
