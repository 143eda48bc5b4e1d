namespace Pellwick.Game.LiveEvents;

/// <summary>The master switch of the rush events.</summary>
public static partial class RushEventFeature
{
    public static bool Enabled => false;

    public static bool IsRushSellType(SellType sellType) => sellType is >= SellType.RushCarrotPackage and <= SellType.RushArtifactPackage;
}
