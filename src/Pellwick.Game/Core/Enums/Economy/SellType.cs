/*
 * Tells store rows apart by what they sell, in numbers that differ from PaymentType after Gem: 3
 * is Package here and Cash there.
 */
namespace Pellwick.Game.Core;

/// <summary>What a store row sells.</summary>
public enum SellType
{
    None = 0,
    Free = 1,
    Gem = 2,
    Package = 3,
    FirstPayReward = 4,
    Carrot = 5,
    Lettuce = 6,
    Gold = 7,
    SecondPayReward = 8,
    Pass = 9,
    DailyPacakge = 10,
    Costume = 11,
    SpecialPackage = 12,
    Broccoli = 13,
    GuidePackage = 14,
    Blessing = 15,
    LuckyGiftPackage = 16,
    BoosterPackage = 17,
    Tomato = 18,
    TreasureHuntPackage = 19,
    MarblePackage = 20,
    WeeklyPackage = 21,
    MonthlySupportPackage = 22,
    MoonlightPackage = 23,
    /// <summary>
    /// The four rush packages follow the order of RushEventType, 24 plus the event's number:
    /// RabbitGrowth, 2, gives 26.
    /// </summary>
    RushCarrotPackage = 24,
    RushLettucePackage = 25,
    RushRabbitGrowthPackage = 26,
    RushArtifactPackage = 27,
}
