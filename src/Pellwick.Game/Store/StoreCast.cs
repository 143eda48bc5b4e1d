/*
 * Ties roles such as shopkeeper and courier to rig IDs, so that windows can share a figure by its
 * role and not repeat the ID.
 */
namespace Pellwick.Game.Store;

/// <summary>The rigs that appear in the store's windows.</summary>
public static class StoreCast
{
    public const string SHOPKEEPER = "R_3_08";
    public const string COURIER = "R_3_07";
    public const string PRIESTESS = "R_4_05";
    public const string FAIRY = "R_5_12";
    public const string HAWKER = "R_4_03";
    public const string CHAMPION = "R_4_02";
    public const string FIRST_GIFT = "R_4_01";
    public const string SECOND_GIFT = "R_5_02";
}
