/*
 * Checks the item table and the two tables whose ids depend on it. The items come first, because
 * the ads rule needs the id of the free gem row and the parts rule needs the full set of item ids.
 */
namespace Pellwick.Content.Tables;

/// <summary>A counted item type without a row has no bucket, so whatever grants it grants nothing.</summary>
public sealed class ItemTableCheck : TableCheck
{
    /// <summary>
    /// These types are let off the rule of one row per type. A new ItemType is expected to have an
    /// item row unless it is added here.
    /// </summary>
    private static readonly ItemType[] sUnitTypes =
        [ItemType.Rabbit, ItemType.Skill, ItemType.Turret, ItemType.Enerygy, ItemType.Wall, ItemType.Radar, ItemType.Costume];

    protected override void Check()
    {
        var items = Table<ItemProto>()
            .OneEach(item => item.ItemType, Enum.GetValues<ItemType>().Except(sUnitTypes))
            .Each<int>("ID", id => id > 0, "must be above 0")
            .Kinds<ItemContentsType>("contents_type");

        // Without a free gem row this is null, which equals no reward id, so the ad's rule fails
        // too instead of passing unnoticed.
        var freeGem = items.Rows.FirstOrDefault(item => item.ItemType == ItemType.FreeGem)?.ID;
        Table<AdsProto>()
            .OneEach(ad => ad.AdsType, Enum.GetValues<AdsType>())
            .In<ItemProto>("reward_id")
            .Where(ad => ad.AdsType == AdsType.MailBoxFreeGem)
            .Require("reward_id", ad => ad.RewardID == freeGem, "the video mail pays free gems");

        var itemIds = items.Ids;
        Table<SmartFarmPartsProto>().Each<int>("ID", id => !itemIds.Contains(id), "is an item's id, so rewards would pay that item");
    }
}
