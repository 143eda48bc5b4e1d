/*
 * Checks the records that cross the wire in both directions. Requests are built from
 * UserManager.UserData and written with WireJson, and answers are read from JSON and put into the
 * same user data by Apply. The ClientRun supplies tables and user, and the constructor adds item
 * entries so that each item type in the tables has one. Each test therefore sets the user's fields
 * first and compares them after building or applying a record.
 */
using System.Reflection;

namespace Pellwick.Game.Tests.Network;

public sealed class RecordTests : IDisposable
{
    private readonly ClientRun mRun = new(new ScriptedServer());

    public RecordTests()
    {
        foreach (var item in DataManager.Items.Values)
        {
            // TryAdd keeps an entry that already exists, and where several items share a type the
            // first one wins.
            User.ItemData.TryAdd(item.ItemType, new ItemData { ItemID = item.ID, ItemType = item.ItemType });
        }
    }

    private static UserData User => UserManager.UserData;

    public void Dispose() => mRun.Dispose();

    /// <summary>
    /// Building a request is what advances the quest. Tomatoes do not count, so five of them leave
    /// the point at 0. The gem draw then adds 2 and the tonic draw 1, which reaches the required 3.
    /// The completing request still carries the quest, and the one after it does not.
    /// </summary>
    [Fact]
    public void A_draw_carries_the_daily_quests_only_until_its_quest_is_complete()
    {
        TableEdits.Replace<DailyQuestProto>(_ => [new() { ID = 1, Count = 3, QuestType = DailyQuestType.LettuceHarvest }]);
        User.DailyQuest[1] = new DailyQuestData(1);

        var tomato = new RequestDrawLettuce(1, isFree: false, count: 5, isTomato: true);
        Assert.True(tomato is { DailyQuest: null, LettuceFarmData: null, TomatoFarmData: not null, SlotIndex: -1 });
        Assert.Equal(0, User.DailyQuest[1].Point);

        Assert.NotNull(new RequestDrawLettuceWithGem(1, gem: 10, isTomato: false, count: 2).DailyQuest);
        var completing = new RequestDrawLettuceWithTonic(1, isNotPlanting: true, isTomato: false);
        Assert.True(completing is { DailyQuest: not null, ItemData: not null });
        Assert.Null(new RequestDrawLettuce(1, isFree: false, count: 1, isTomato: false).DailyQuest);
    }

    [Fact]
    public void Requests_write_every_member_in_order_and_unset_ones_as_null()
    {
        // The literal is wrapped for reading only, and ReplaceLineEndings joins it again, because
        // the comparison covers the exact text including member order.
        Assert.Equal(
            """
            {"id":3,"broccolifarmdata":{},"gem":20,"itemdata":null,"notplanting":false,"storepurchase":false,
            "count":2,"dailyquest":null,"passdata":null}
            """.ReplaceLineEndings(""),
            WireJson.Write(new RequestDrawBroccoliWithGem(3, 20, 2)));
        // Damage is written as a string: 10 to the power of 20 is beyond the range of a 64-bit
        // integer.
        Assert.Equal(
            """{"damage":"100000000000000000000","entryKind":"ad","maxStage":4}""",
            WireJson.Write(new RequestGuildRaidDealDamage(BigInteger.Pow(10, 20), "ad", 4)));

        // Members inherited from a base come first, as they are declared first.
        var dna = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(RequestDNADungeonResult));
        Assert.Equal("proto", WireJson.Parse(WireJson.Write(dna)).Properties().First().Name);
    }

    /// <summary>
    /// Adding, renaming or moving a member without updating its MemberOrder list makes this fail,
    /// as names and order must match exactly.
    /// </summary>
    [Fact]
    public void A_fixed_member_order_names_exactly_the_members_of_its_record()
    {
        var ordered = typeof(RequestDrawCrop).Assembly.GetTypes().Where(type => type.IsDefined(typeof(MemberOrderAttribute)));

        Assert.All(ordered, type =>
        {
            // No constructor runs here, so no player state is needed. Unset members are still
            // written, as null, so the list of names is complete.
            var blank = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            var written = WireJson.Parse(WireJson.Write(blank)).Properties().Select(member => member.Name);
            Assert.Equal(type.GetCustomAttribute<MemberOrderAttribute>()!.Names, written);
        });
    }

    /// <summary>
    /// Points are held within 0 to 199, so 250 becomes 199 and -3 becomes 0, while a missing member
    /// leaves the 50 alone. A null itemdata leaves gold at 8, and getitems reads as an empty list
    /// whether null or absent.
    /// </summary>
    [Theory]
    [InlineData("""{"carrot_legend_point":250,"getitems":null,"itemdata":null}""", 199)]
    [InlineData("""{"carrot_legend_point":-3}""", 0)]
    [InlineData("{}", 50)]
    public void A_carrot_answer_changes_only_what_it_holds(string json, int points)
    {
        User.CarrotLegendPoint = 50;
        EventRewardHelper.SetCount(ItemType.Gold, 8);
        var answer = WireJson.Read<ResponseDrawCarrot>(json);

        answer.Apply();

        Assert.Equal((points, 8), (User.CarrotLegendPoint, EventRewardHelper.Count(ItemType.Gold)));
        Assert.Empty(answer.GetItems);
    }

    [Fact]
    public void Counts_that_an_answer_leaves_at_zero_are_kept_unless_they_are_always_sent()
    {
        EventRewardHelper.SetCount(ItemType.FreeGem, 8);
        EventRewardHelper.SetCount(ItemType.ArtifactGem, 8);
        var broccoli = WireJson.Read<ResponseDrawBroccoli>("""{"getitems":[10002,10001]}""");

        broccoli.Apply();
        // The freegem of 99 comes with a duplicatefreegem of 0, and the held 8 stays. ArtifactGem
        // is absent from the answer but still drops to 0.
        WireJson.Read<ResponseDrawArtifact>("""{"freegem":99,"duplicatefreegem":0}""").Apply();

        // The item IDs are translated to types through the tables, in the order of the answer.
        Assert.Equal([(int)ItemType.Gold, (int)ItemType.FreeGem], broccoli.GetTypes);
        Assert.Equal((8, 0), (EventRewardHelper.Count(ItemType.FreeGem), EventRewardHelper.Count(ItemType.ArtifactGem)));
    }

    [Fact]
    public void A_purchase_answer_keeps_optional_members_and_never_leaves_a_collection_null()
    {
        User.FailPackageTier = 2;
        User.IsFirstPay = true;

        WireJson.Read<ResponsePurchase>("""{"haspass":true,"monthly_support_end_time":""}""").Apply();

        // Members that are absent behave differently: FailPackageTier keeps its 2, but IsFirstPay
        // is overwritten with false. An empty end time is stored as null.
        Assert.True(User is { FailPackageTier: 2, IsFirstPay: false, HasPass: true, MonthlySupportEndTime: null });
        Assert.Empty(User.TotalPurchaseData);
    }

    [Fact]
    public void Texts_reach_their_members_untouched()
    {
        Assert.Equal("name_taken", WireJson.Read<ResponseGuildCreate>("""{"errorCode":1,"error":"name_taken"}""").Error);
        // A JSON reader that recognises dates could reformat this text, for example by dropping
        // the ".000", so the member must get the characters as sent.
        var season = WireJson.Read<ResponseDailyWaveSeason>("""{"closesAt":"2030-01-01T00:00:00.000Z"}""");
        Assert.Equal("2030-01-01T00:00:00.000Z", season.ClosesAt);
    }
}
