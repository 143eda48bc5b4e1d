namespace Pellwick.Backend.Tables;

/// <summary>The kinds of store row that the server treats specially.</summary>
internal enum SellType
{
    FirstPayReward = 4,
    SecondPayReward = 8,
    Pass = 9,
    DailyPackage = 10,
    Costume = 11,
    Blessing = 15,
    MonthlySupport = 22,
}
