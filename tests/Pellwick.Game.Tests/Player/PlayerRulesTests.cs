/*
 * Covers the rules that keep a player's state valid: first setup, repair against the tables,
 * package deadlines, gem spending, count limits, offline reward time and costumes. Each test opens
 * its own PlayerWorld, optionally editing tables before the user is set up, then changes the user
 * directly and calls the rule. Where saving matters, the result is read back from the world's
 * cloud fields or compared through a SaveSnapshot.
 */
namespace Pellwick.Game.Tests.Player;

public class PlayerRulesTests
{
    [Fact]
    public void A_new_player_is_set_up_with_one_save()
    {
        using var world = new PlayerWorld();
        UserManager.UserData = new UserData();

        world.Manager.SetupDatas();
        world.Run(1);
        // The second setup finds nothing to fill in, so it must not cause another write.
        world.Manager.SetupDatas();
        world.Run(1);

        var stored = PlayerWorld.Load(world.Cloud.Fields)!;
        Assert.Equal(1, world.Cloud.Writes);
        Assert.Equal((1, 1), (stored.SmartFarmData.Level, stored.StageData.Single().Key));
        Assert.Equal(DataManager.GameSettings.MaxStamina, stored.ItemData[ItemType.Stamina].ItemCount);
        // The first argument is the required subset: the stored skills must include the starting
        // ones and may hold more.
        Assert.Superset(DataManager.GameSettings.StageStartSkillIDs.ToHashSet(), stored.SkillData.Keys.ToHashSet());
        Assert.Equal((true, 1, 5), (world.User.CostumeData.Single().Value.Wear, world.User.DNAData.Count, world.User.SoupData.Count));
        Assert.All(world.User.RabbitDeck.Values, deck => Assert.Equal(DeckData.SLOT_COUNT, deck.Count));
        Assert.Empty(world.Logged);
    }

    [Fact]
    public void An_old_state_is_brought_in_line_with_the_tables()
    {
        using var world = new PlayerWorld();
        var (user, tomato) = (world.User, ItemCategoryHelper.FindItem(ItemType.Tomato_01)!.ID);
        user.SmartFarmData.Level = 9999;
        user.SoupSummonLevel = 9999;
        user.StageData[1].IsClear = true;
        user.BuildData[13] = new BuildData(13);
        // Tomatoes are put into two lettuce slots, and tomato slot 2 is occupied so that one of
        // them cannot keep its index.
        user.LettuceFarmData[2].ID = user.LettuceFarmData[3].ID = user.TomatoFarmData[2].ID = tomato;
        user.MoonlightEventId = "an_earlier_season";
        EventRewardHelper.SetCount(ItemType.MoonlightKey, 4);
        EventRewardHelper.SetCount(ItemType.Stamina, 0);
        var before = new SaveSnapshot();

        var keys = world.Manager.Repair();

        Assert.Equal(DataManager.SmartFarms.Count, user.SmartFarmData.Level);
        Assert.Equal([1, 2], user.StageData.Keys);
        Assert.DoesNotContain(true, user.SoupData.Values.SelectMany(soup => soup.OptionLock));
        // The tomato from lettuce slot 3 keeps its index, and the one from slot 2 finds its place
        // taken and goes to the free slot 0. Lettuce slots are emptied, so no crop is lost or
        // doubled.
        Assert.Equal([(0, tomato), (1, 0), (2, tomato), (3, tomato)], user.TomatoFarmData.Values.Select(slot => (slot.Index, slot.ID)));
        Assert.All(user.LettuceFarmData.Values, slot => Assert.Equal(0, slot.ID));
        // The keys belong to another season and are removed. Stamina of 0 is a valid count for an
        // existing player and is not refilled.
        Assert.Equal((0L, 0L), (EventRewardHelper.Count(ItemType.MoonlightKey), EventRewardHelper.Count(ItemType.Stamina)));
        // Repair also changes the build data but leaves its key out of the returned list, so this
        // is the one difference expected here.
        Assert.Equal([SaveKeys.BUILD_DATA], SaveHelper.AllKeys.Where(before.HasChanged).Except(keys));
    }

    [Fact]
    public void A_package_gets_its_deadline_once_when_it_opens()
    {
        using var world = new PlayerWorld(() =>
        {
            TableEdits.Replace<ContentOpenProto>(rows => rows.Where(row => row.ContentType != ContentType.Store));
            TableEdits.Replace<StoreProto>(
                _ => [new() { ID = 1, RemainHour = 2, PackageOpenType = StorePackageOpenType.Level, OpenIndex = 2 }]);
        });
        Assert.Empty(world.User.CurrentPackageData);

        world.User.SmartFarmData.Level = 2;
        Assert.True(UserManager.EnsureUnlockedPackageRemainTimes(null));
        // A day later the two-hour deadline has long passed, yet the second call must neither
        // renew nor move it: it stays at the opening time plus 2 hours.
        GameInstanceManager.ServerTime += TimeSpan.FromDays(1);

        Assert.False(UserManager.EnsureUnlockedPackageRemainTimes(null));
        Assert.Equal(PlayerWorld.Utc("2024-03-20T14:00Z"), world.User.CurrentPackageData[1].RemainTime);
    }

    /// <summary>
    /// For a price of 100, holding 30 paid and 200 free takes all 30 and then 70 free, leaving 130.
    /// With 30 and 60 the total of 90 is too low, and neither count may change.
    /// </summary>
    [Theory]
    [InlineData(30, 200, true, 0, 130)]
    [InlineData(150, 5, true, 50, 5)]
    [InlineData(30, 60, false, 30, 60)]
    public void Gems_are_spent_paid_first_or_not_at_all(int paid, int free, bool isAffordable, long paidLeft, long freeLeft)
    {
        using var world = new PlayerWorld();
        // Both helpers offer the same spending rule and must agree, so the counts are set afresh
        // for each.
        foreach (var spend in new[] { () => EventRewardHelper.SpendGem(100), () => ItemCurrencyHelper.SpendGem(100) })
        {
            EventRewardHelper.SetCount(ItemType.PayGem, paid);
            EventRewardHelper.SetCount(ItemType.FreeGem, free);

            Assert.Equal(isAffordable, spend());
            Assert.Equal((paidLeft, freeLeft), (EventRewardHelper.Count(ItemType.PayGem), EventRewardHelper.Count(ItemType.FreeGem)));
        }
    }

    /// <summary>
    /// A grant may be negative, and 30 - 50 stops at 0. Seven below the maximum plus 10 stops at
    /// int.MaxValue where plain int addition would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(int.MaxValue - 7, 10, int.MaxValue)]
    public void Counts_stop_at_their_bounds(int held, int granted, int expected)
    {
        using var world = new PlayerWorld();
        EventRewardHelper.SetCount(ItemType.Gold, held);

        EventRewardHelper.Grant(ItemType.Gold, granted);

        Assert.Equal(expected, world.Manager.GetItemValue(ItemType.Gold));
    }

    /// <summary>
    /// Hours become minutes with halves rounded to the even number: 7.5 gives 8 but 22.5 gives 22.
    /// Six hours would be 360 and are capped at 240, and the triple speed purchase gives 240 by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0, 8)]
    [InlineData(0.375f, 0, 22)]
    [InlineData(6, 0, 240)]
    [InlineData(0, 1, 240)]
    public void Purchases_extend_the_offline_reward(float hours, float tripleSpeed, int extraMinutes)
    {
        using var world = new PlayerWorld();
        world.User.PurchaseBuffData[PurchaseBuffType.OfflineRewardMaxHours] = hours;
        world.User.PurchaseBuffData[PurchaseBuffType.Play_x3Speed] = tripleSpeed;

        Assert.Equal(DataManager.GameSettings.AutoPlayRewardMaxTime + extraMinutes, world.User.AutoPlayRewardMaxMinutes);
    }

    [Fact]
    public void Dressing_a_tower_picks_the_representative_and_leaves_the_others_plain()
    {
        const int PLAIN = UserManager.DEFAULT_COSTUME_ID, FANCY = 99001;
        using var world = new PlayerWorld(() => TableEdits.Add(new CostumeProto { ID = FANCY }));
        Assert.True(world.Manager.GrantCostume(FANCY, out _));
        Assert.False(world.Manager.GrantCostume(FANCY, out _));

        world.Manager.SetCostumeFarmSlot(PLAIN, 2);
        // Takes the place from the plain costume, whose WearSlot must return to 0. Slot 2 here is
        // what GetCostumeID reports under index 1, and the towers without a costume of their own
        // fall back to the plain one.
        world.Manager.SetCostumeFarmSlot(FANCY, 2);

        Assert.Equal([PLAIN, FANCY, PLAIN], Enumerable.Range(0, 3).Select(world.Manager.GetCostumeID));
        Assert.Equal((FANCY, 0), (world.Manager.GetUserInfoData(1, false).CostumeID, world.User.CostumeData[PLAIN].WearSlot));
    }
}
