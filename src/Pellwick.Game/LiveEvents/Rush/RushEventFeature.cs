namespace Pellwick.Game.LiveEvents;

/// <summary>The master switch of the rush events. It is off: no rush starts, and nothing leads to their windows.</summary>
public static class RushEventFeature
{
    public static bool Enabled => false;

    public static bool IsUnlocked() => false;

    public static bool HasClaimable() => false;

    public static bool IsRushSellType(SellType sellType) => sellType is >= SellType.RushCarrotPackage and <= SellType.RushArtifactPackage;

    public static bool TryGetActiveSellType(out SellType sellType)
    {
        sellType = SellType.None;
        return false;
    }

    public static Routine CoOpenActiveEvent()
    {
        yield break;
    }

    public static void PrepareOnEnterMain(ICollection<string> saveKeys)
    {
    }
}
