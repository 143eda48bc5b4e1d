/*
 * Checks the arithmetic of StatusHelper: percentages, rabbit and skill stats, guild buffs and
 * daily store prices. The player comes from a PlayerWorld, and the rows under test are small ones
 * put into the tables through TableEdits, so expected values can be worked out by hand. OwnPart
 * supplies the farm part that several bonuses come from; a test then changes the returned object
 * and asks StatusHelper again.
 */
using Pellwick.Game.Guild;
using Pellwick.Game.Tests.Player;

namespace Pellwick.Game.Tests.Battle;

public sealed class StatusHelperTests : IDisposable
{
    private readonly PlayerWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Percentages_round_down_and_never_overflow()
    {
        // With the third argument the result is the changed total: 100 raised by 15.5% is 115.5,
        // cut to 115, and lowered it is 84.5, cut to 84.
        Assert.Equal((115, 84), (StatusHelper.CalculatePercent(100, 0.155f, false), StatusHelper.CalculatePercent(100, 0.155f, true)));
        // Without it the result is just the share, rounded towards negative infinity: 3.5 becomes
        // 3, but -3.5 becomes -4.
        Assert.Equal((3, -4), (StatusHelper.CalculatePercent(7, 0.5f), StatusHelper.CalculatePercent(-7, 0.5f)));
        // int.MaxValue has no exact float form and rounds up to 2^31, which no longer fits an int,
        // so even a change of 0% needs care.
        Assert.Equal((int.MaxValue, int.MaxValue),
            (StatusHelper.CalculatePercent(int.MaxValue, 0, true), StatusHelper.CalculatePercent(int.MaxValue, 1f)));
    }

    [Fact]
    public void A_parts_own_stat_needs_it_worn_but_its_specials_only_owned_and_levelled()
    {
        var part = OwnPart((PartsSpecialType.NormalRabbitDamage, 0.25f), (PartsSpecialType.RareRabbitDamage, 1));
        var rabbit = new RabbitProto { ID = 1, Damage = [100, 200] };
        Assert.Equal(100, StatusHelper.GetRabbitDamage(rabbit));

        part.Upgrade = 1;
        // Level 1 unlocks the 0.25 special while the part is still unworn: 100 * 1.25 = 125.
        // addLevel: 1 reads the second Damage entry: 200 * 1.25 = 250. The rare special, which
        // would double the damage, does not count for this rabbit.
        Assert.Equal((125, 250), (StatusHelper.GetRabbitDamage(rabbit), StatusHelper.GetRabbitDamage(rabbit, addLevel: 1)));

        part.Wear = true;
        // Worn, the part's own 0.5 joins the special by addition: 100 * (1 + 0.25 + 0.5) = 175,
        // not 100 * 1.25 * 1.5.
        Assert.Equal(175, StatusHelper.GetRabbitDamage(rabbit));
    }

    [Fact]
    public void A_skill_follows_its_level_and_kind_and_never_cools_more_than_twice_as_fast()
    {
        var skill = new SkillProto { ID = 1, SkillType = SkillType.Weapon, Stat = [1, 2, 3], CoolTime = [10, 8, 6] };
        TableEdits.Add(skill);
        OwnPart((PartsSpecialType.WeaponSkillCoolTime, 0.8f), (PartsSpecialType.ElementSkillDamage, 1)).Upgrade = 1;
        var unowned = StatusHelper.GetSkillDamage(skill);
        // An unowned skill stays at its first entries whatever addLevel says. Its cooldown of 10
        // would drop to 2 with the 0.8 bonus, but the cut stops at half, hence 5.
        Assert.Equal((unowned, 5f), (StatusHelper.GetSkillDamage(skill, addLevel: 2), StatusHelper.GetSkillCoolTime(skill, addLevel: 2)));

        mWorld.User.SkillData[1] = new SkillData(1) { Upgrade = 1 };
        // Upgrade 1 plus addLevel 1 reads Stat[2], three times Stat[0]; comparing with the unowned
        // damage cancels any common factor. The cooldown starts from CoolTime[1] = 8 and is halved
        // to 4.
        Assert.Equal((3 * unowned, 4f), (StatusHelper.GetSkillDamage(skill, addLevel: 1), StatusHelper.GetSkillCoolTime(skill)));
    }

    [Fact]
    public void Guild_buffs_follow_the_guilds_level()
    {
        TableEdits.Replace<GuildExpProto>(_ =>
            [new() { ID = 1, Exp = 100, BuffValue = [0.1f] }, new() { ID = 2, Exp = 200, BuffValue = [0.2f] }]);
        Assert.Equal(0, StatusHelper.GetGuildBuffValue(GuildBuffType.RabbitAtk));

        GuildManager.ApplyMine(new ResponseGuildGetMine { Guild = new GuildInfo { GuildId = "g", Exp = 999 } });
        // Exp 999 lies beyond both rows, so the last row applies. BuffValue has one entry, which
        // RabbitAtk reads; SkillDamage finds none and gets 0.
        Assert.Equal((0.2f, 0f),
            (StatusHelper.GetGuildBuffValue(GuildBuffType.RabbitAtk), StatusHelper.GetGuildBuffValue(GuildBuffType.SkillDamage)));
    }

    [Theory]
    [InlineData(0, ItemType.Wood, 0.95f)]
    [InlineData(25, ItemType.Wood, 1.05f)]
    [InlineData(40, ItemType.Rabbit, 1.7875f)]
    public void The_daily_store_grows_dearer_with_the_stage(int cleared, ItemType item, float scale)
    {
        Players.AtStage(cleared + 1)(mWorld.User);
        Assert.Equal(scale, StatusHelper.GetDailyStoreStageScale(new DailyStoreProto { ItemType = item }), 0.0001f);
    }

    [Fact]
    public void Store_prices_are_round_and_a_legendary_piece_is_never_cheap()
    {
        // The step grows with the price: 10 for 995, 100 for 1250, 1000 for 12345. Halves go to
        // the even multiple, so 1250 gives 1200 and 1350 gives 1400, yet 5 becomes 10 rather than
        // 0.
        Assert.Equal([0, 10, 1000, 1200, 1400, 12000, 46000],
            new[] { 0, 5, 995, 1250, 1350, 12345, 45500 }.Select(StatusHelper.RoundDailyStorePrice));
        var legend =
            new DailyStoreProto { ItemType = ItemType.Rabbit, ItemID = (int)GradeType.Legend, BuyItemType = BuyItemType.Gold, Price = 1 };
        Assert.True(StatusHelper.GetDailyStorePrice(legend) >= 30000);
        // A price in Ads stays as the row has it, without the scaling and the minimum that gold
        // gets.
        Assert.Equal(1, StatusHelper.GetDailyStorePrice(legend with { BuyItemType = BuyItemType.Ads }));
    }

    /// <summary>A part that gives rabbits half as much attack again at level 1, where its specials also start.</summary>
    private SmartFarmPartsData OwnPart(params (PartsSpecialType Type, float Value)[] specials)
    {
        // The three special arrays run in parallel, one index per special, while DefaultValue is
        // indexed by the part's level.
        TableEdits.Add(new SmartFarmPartsProto
        {
            ID = 1,
            DefaultType = PartsDefaultType.RabbitAtk,
            DefaultValue = [0.1f, 0.5f],
            PartsSpecialType = [.. specials.Select(special => (int)special.Type)],
            PartsSpecialValue = [.. specials.Select(special => special.Value)],
            PartsSpecialNeedLevel = [.. specials.Select(_ => 1)],
        });
        return mWorld.User.TurretData[1] = new SmartFarmPartsData(1, 0);
    }
}
