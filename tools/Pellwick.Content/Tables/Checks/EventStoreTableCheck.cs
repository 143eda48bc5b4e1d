/*
 * Checks the rewards of four stores and of the daily moonlight gifts. The guild, moonlight and
 * fight club stores need little more than rewards that exist. The gifts must also fit the window
 * that shows them, and the vampire store must have enough offers open from the start to fill a
 * lineup with all four crops.
 */
namespace Pellwick.Content.Tables;

/// <summary>The stores that sell for a feature's own currency, and the moonlight gifts.</summary>
public sealed class EventStoreTableCheck : TableCheck
{
    private const int GIFT_DAYS = 7;

    protected override void Check()
    {
        Table<GuildStoreProto>().Rewards("item_id", "item_type");
        Table<MoonlightStoreProto>().Rewards("item_id", "item_type");
        Table<FightClubStoreProto>().Rewards("item_id", "item_type").Each<float>("percent", weight => weight > 0, "must be above 0");

        var gifts = Table<MoonlightDailyRewardProto>().CountsFromOne().SameLength("item_type", "item_id", "item_count").Rewards("item_id", "item_type");
        // The ID doubles as the day number: days 1 to 6 may hold one reward, and day 7 up to
        // MAX_REWARDS.
        gifts.Require("ID", _ => gifts.Ids.Count == GIFT_DAYS, $"the window shows {GIFT_DAYS} days")
            .Require("item_id", day => day.RewardCount <= (day.ID == GIFT_DAYS ? MoonlightDailyRewardSlot.MAX_REWARDS : 1), "has more rewards than its card shows");

        // A lineup that lacks a crop is dealt again at every opening, for nothing.
        var offers = Table<VampireStoreProto>().Rewards("item_id", "item_type");
        // An offer counts as open from the start when its percent is at least 1 and no stage gates
        // it.
        var fromStart = offers.Rows.Where(row => row.Percent >= 1 && row.PackageOpenType != StorePackageOpenType.Stage).ToList();
        Func<VampireStoreProto, bool>[] kinds =
            [PopupVampireStore.IsCarrotReward, PopupVampireStore.IsLettuceReward, PopupVampireStore.IsBroccoliReward, PopupVampireStore.IsTomatoReward];
        // The rule ignores its row and judges the store as a whole. Filling the slots is not
        // enough: each of the four tests must find an offer, so a list of carrots alone fails
        // however long it is.
        offers.Require("open_type", _ => fromStart.Count >= PopupVampireStore.STORE_SLOT_COUNT && kinds.All(fromStart.Any), "too few offers are open from the start");
    }
}
