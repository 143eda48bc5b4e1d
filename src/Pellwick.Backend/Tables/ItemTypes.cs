/*
 * Names item type numbers and sorts the crop types into ranges that do not overlap. Type 0 is a
 * real type, the free gem, so an item_type left out of a row reads as that.
 */
namespace Pellwick.Backend.Tables;

/// <summary>The item type numbers that the server deals in.</summary>
internal static class ItemTypes
{
    public const int FREE_GEM = 0;
    public const int RABBIT = 6;
    public const int SKILL = 7;
    public const int TURRET = 8;
    public const int ENERGY = 9;
    public const int WALL = 10;
    public const int RADAR = 11;
    public const int ARTIFACT_GEM = 14;
    public const int COSTUME = 19;
    public const int ANTIDOTE = 21;
    public const int SOUP_POWDER = 22;
    public const int WAVE_POINT = 24;
    public const int RAID_TICKET = 79;

    /// <summary>The free gem's row in the item table.</summary>
    public const int FREE_GEM_ID = 10001;

    /// <summary>
    /// Both ends of these ranges count: 58 is a lettuce and 59 a broccoli, while 50 and 66 to 68
    /// are no crop.
    /// </summary>
    public static bool IsCarrot(int type) => type is >= 43 and <= 49;

    public static bool IsLettuce(int type) => type is >= 51 and <= 58;

    public static bool IsBroccoli(int type) => type is >= 59 and <= 65;

    public static bool IsTomato(int type) => type is >= 69 and <= 75;
}
