namespace Pellwick.Game.Farms;

public static class FarmSlots
{
    extension(FarmData slot)
    {
        /// <summary>Until it is ripe, on the server's clock. Negative once it is.</summary>
        public float RemainSeconds => (float)(slot.EndTime - GameInstanceManager.ServerTime).TotalSeconds;

        public void Clear() => (slot.ID, slot.EndTime) = (0, default);
    }

    /// <summary>Ripeness is never judged on the device's clock. The caller applies the answer.</summary>
    public static NetworkRequest<ResponseGetServerTime> FetchServerTime() =>
        NetworkManager.Instance.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime, block: true);
}
