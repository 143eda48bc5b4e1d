namespace Pellwick.Game.Player;

/// <summary>Which family an item type belongs to. A crop's link value is its row id in that family's table, counted from 1.</summary>
public static class ItemCategoryHelper
{
    // Tables may name a whole crop family by these codes, which are not item types.
    private const ItemType ANY_CARROT = (ItemType)3;
    private const ItemType ANY_LETTUCE = (ItemType)17;
    private const ItemType ANY_BROCCOLI = (ItemType)23;

    private const int LETTUCE_ANIMATION = 1;
    private const int TOMATO_ANIMATION = 3;

    public static bool IsCarrot(ItemType type) => type is >= ItemType.Carrot_01 and <= ItemType.Carrot_07;

    public static bool IsLettuce(ItemType type) => type is >= ItemType.Lettuce_01 and <= ItemType.Lettuce_08;

    public static bool IsBroccoli(ItemType type) => type is >= ItemType.Broccoli_01 and <= ItemType.Broccoli_07;

    public static bool IsTomato(ItemType type) => type is >= ItemType.Tomato_01 and <= ItemType.Tomato_07;

    /// <summary>The lettuce farm's windows also serve the tomato farm.</summary>
    public static bool IsLettuceFarmItem(ItemType type) => IsLettuce(type) || IsTomato(type);

    public static bool IsFarmCrop(ItemType type) => IsCarrot(type) || IsBroccoli(type) || IsLettuceFarmItem(type);

    public static bool IsTonic(ItemType type) =>
        type is ItemType.CarrotTonic or ItemType.LettuceTonic or ItemType.BroccoliTonic or ItemType.TomatoTonic;

    public static bool IsTicket(ItemType type) =>
        type is ItemType.FightClubTicket or ItemType.ArtifactTicket or ItemType.DNATicket or ItemType.PoisonTicket
            or ItemType.EventRouletteTicket or ItemType.GuildRaidTicket or ItemType.MoonlightTicket or ItemType.WeeklyWaveTicket;

    public static ItemType GetCarrotItemType(int linkValue) => ItemType.Carrot_01 + (linkValue - 1);

    public static ItemType GetLettuceItemType(int linkValue) => ItemType.Lettuce_01 + (linkValue - 1);

    public static ItemType GetBroccoliItemType(int linkValue) => ItemType.Broccoli_01 + (linkValue - 1);

    public static ItemType GetTomatoItemType(int linkValue) => ItemType.Tomato_01 + (linkValue - 1);

    public static FarmCropProto GetLettuceFarmProto(ItemProto item) =>
        IsTomato(item.ItemType) ? DataManager.Tomatoes[item.LinkValue] : DataManager.Lettuces[item.LinkValue];

    public static int GetLettuceFarmVisualID(ItemProto item) => item.LinkValue;

    public static int GetLettuceFarmAnimationType(ItemProto item) => IsTomato(item.ItemType) ? TOMATO_ANIMATION : LETTUCE_ANIMATION;

    public static string GetLettuceFarmFieldSkin(ItemProto item) =>
        IsTomato(item.ItemType) ? $"field_tomato_{item.LinkValue}" : $"field_lettuce_{item.LinkValue}";

    public static int GetLettuceFarmDrawItemCount(FarmCropProto proto) =>
        proto is TomatoProto tomato ? tomato.DrawCount * tomato.SkillDupe : proto.DrawCount;

    /// <summary>Maps a crop of any grade to the first grade of its farm family, for icons, item sources and draw purchases.</summary>
    public static ItemType Normalize(ItemType type) => type switch
    {
        _ when type == ANY_LETTUCE || IsLettuceFarmItem(type) => ItemType.Lettuce_01,
        _ when type == ANY_CARROT || IsCarrot(type) => ItemType.Carrot_01,
        _ when type == ANY_BROCCOLI || IsBroccoli(type) => ItemType.Broccoli_01,
        _ => type,
    };

    /// <summary>The first row of the item table that has the type.</summary>
    public static ItemProto? FindItem(ItemType type)
    {
        foreach (var row in DataManager.Items.Values)
        {
            if (row.ItemType == type)
            {
                return row;
            }
        }

        return null;
    }
}
