/*
 * Tests the text form of player data in both directions, and the cache that decides which fields a
 * save must send. PlayerWorld.Texts turns the current user into stored strings, and
 * PlayerWorld.Load reads strings into a new user or gives null. The cases separate damage that
 * fails a whole load from gaps that get starting values.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Pellwick.Game.Tests.Player;

public class SaveDocumentTests
{
    [Fact]
    public void A_player_comes_back_equal_from_the_document_and_needs_no_second_repair()
    {
        using var world = new PlayerWorld();
        DailyInitHelper.Execute();
        world.User.LastLoginTime = GameInstanceManager.ServerTime;
        world.User.RabbitData[10001] = new RabbitData(10001, 3);
        // Kept as plain text: the offset must come back as written, not as a converted date.
        world.User.BlockList["someone"] = "2024-01-01T00:00:00+09:00";
        world.User.PurchaseBuffData[PurchaseBuffType.FarmCoolTime] = 0.1f;
        world.User.WeeklyEventType = WeeklyEventType.TreasureHunt;
        world.User.GuildJoinLocked = true;
        var before = ComparableJson(world.User);

        UserManager.UserData = PlayerWorld.Load(PlayerWorld.Texts(SaveHelper.AllKeys));

        // Adding a key to the document or taking one out has to change this count.
        Assert.Equal(151, SaveHelper.AllKeys.Count);
        Assert.Equal(before, ComparableJson(world.User));
        Assert.Equal(ItemType.Gold, world.User.ItemData[ItemType.Gold].ItemType);
        // An empty result means that the repair found nothing to change in the loaded player.
        Assert.Empty(world.Manager.Repair());
        Assert.Equal(before, ComparableJson(world.User));
        Assert.Empty(world.Logged);
    }

    /// <summary>
    /// The forms are not uniform: flags are True and False, missing dates and unknown keys are
    /// empty, and a missing list is the word null. Tutorial is set to 7 below and still stored as
    /// 0. Gold goes under its number 12, while a purchase buff goes under its enum name.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.TUTORIAL, "0")]
    [InlineData(SaveKeys.NEW_USER, "True")]
    [InlineData(SaveKeys.GUILD_JOIN_LOCKED, "False")]
    [InlineData(SaveKeys.WEEKLY_EVENT_WEEK, "-1")]
    [InlineData(SaveKeys.WEEKLY_EVENT_TYPE, "0")]
    [InlineData(SaveKeys.DAILY_INIT_TIME, "0001-01-01T00:00:00.0000000")]
    [InlineData(SaveKeys.LAST_LOGIN_TIME, "2024-03-20T12:00:00.0000000Z")]
    [InlineData(SaveKeys.MONTHLY_SUPPORT_END_TIME, "")]
    [InlineData(SaveKeys.MOONLIGHT_EVENT_ID, "")]
    [InlineData("unknown", "")]
    [InlineData(SaveKeys.SOUP_DATA, "null")]
    [InlineData(SaveKeys.ITEM_DATA, """{"12":{"id":12,"count":25}}""")]
    [InlineData(SaveKeys.PURCHASE_BUFF_DATA, """{"AdsRemove":1.0}""")]
    [InlineData(SaveKeys.DNA_DATA, """{"7":{"id":7,"level":0,"time":null}}""")]
    [InlineData(SaveKeys.CARROT_FARM_DATA, """{"2":{"id":0,"index":2,"time":"0001-01-01T00:00:00.0000000","ads":false}}""")]
    public void Each_key_has_its_stored_form(string key, string expected)
    {
        using var world = new PlayerWorld();
        UserManager.UserData = new UserData
        {
            ItemData = { [ItemType.Gold] = new ItemData(12, 25, ItemType.Gold, isExpected: true) },
            PurchaseBuffData = { [PurchaseBuffType.AdsRemove] = 1 },
            DNAData = { [7] = new DNAData(7) },
            CarrotFarmData = { [2] = new FarmData(2) },
            Tutorial = 7,
        };

        Assert.Equal(expected, PlayerWorld.Texts(key)[key]);
    }

    /// <summary>
    /// One bad field fails the whole load: JSON cut short, the wrong shape, text after the end, a
    /// null record, a word for a number, or a number too big for an int, as 99999999999 is over
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.ITEM_DATA, """{"10002":{"id":10002,"cou""")]
    [InlineData(SaveKeys.ITEM_DATA, "[]")]
    [InlineData(SaveKeys.STAGE_DATA, "{broken")]
    [InlineData(SaveKeys.STAGE_DATA, "{} trailing")]
    [InlineData(SaveKeys.STAGE_DATA, """{"1":null}""")]
    [InlineData(SaveKeys.RABBIT_DECK, """{"Stage":[null]}""")]
    [InlineData(SaveKeys.DAILY_REWARD, "three")]
    [InlineData(SaveKeys.DAILY_REWARD, "99999999999")]
    [InlineData(SaveKeys.GUILD_JOIN_LOCKED, "maybe")]
    public void A_damaged_field_fails_the_load(string key, string text)
    {
        using var world = new PlayerWorld();

        Assert.Null(PlayerWorld.Load([new(key, text)]));
        Assert.Contains(world.Logged, entry => entry.IsError);
    }

    [Fact]
    public void Items_are_not_read_before_their_table()
    {
        using var runtime = new Runtime();

        // The same record loads once the tables are in; without them the load fails instead of
        // dropping the item as unknown.
        Assert.Null(PlayerWorld.Load([new(SaveKeys.ITEM_DATA, """{"10002":{"id":10002,"count":5}}""")]));
    }

    [Fact]
    public void Gaps_and_harmless_oddities_load_with_starting_values()
    {
        using var world = new PlayerWorld();

        // The outer item key wins over the inner id, so 10002 holds the 5 although its id says 1,
        // while 999 and x are dropped. Month 13 gives null, a missing level gives 1 and a missing
        // slot gives -1.
        var user = PlayerWorld.Load(
        [
            new(SaveKeys.DAILY_REWARD, ""),
            new(SaveKeys.SOUP_DATA, "null"),
            new(SaveKeys.GUIDE_START_TIME, "2024-13-01T00:00:00Z"),
            new(SaveKeys.BUILD_DATA, """{"1":{"id":1}}"""),
            new(SaveKeys.RABBIT_DECK, """{"Stage":[{"id":5}]}"""),
            new(SaveKeys.ITEM_DATA, """ {"10002":{"id":1,"count":5},"999":{"count":1},"x":{}}"""),
        ])!;

        Assert.Equal((1, null, null), (user.DailyReward, user.SoupData, user.GuideStartTime));
        Assert.Equal((1, -1), (user.BuildData[1].Level, user.RabbitDeck[RabbitDeckType.Stage][0].Slot));
        Assert.Equal((10002, 5), user.ItemData.Values.Select(item => (item.ItemID, item.ItemCount)).Single());
        Assert.Equal(LogKind.Warning, Assert.Single(world.Logged).Kind);
    }

    /// <summary>
    /// The 23 digits are too many for a long and must come through exactly. Fractions are cut, so
    /// -7.9 gives -7 and the quoted 1.5e3 gives 1. An empty string or an object counts as 0, and
    /// null stays null.
    /// </summary>
    [Theory]
    [InlineData("\"12345678901234567890123\"", "12345678901234567890123")]
    [InlineData("12345678901234567890123", "12345678901234567890123")]
    [InlineData("\"1.5e3\"", "1")]
    [InlineData("-7.9", "-7")]
    [InlineData("\"\"", "0")]
    [InlineData("{\"a\":[1]}", "0")]
    [InlineData("null", null)]
    public void Big_integers_are_read_from_any_token(string json, string? expected)
    {
        Assert.Equal(expected, JsonConvert.DeserializeObject<BigInteger?>(json, new BigIntegerStringConverter())?.ToString());
    }

    [Fact]
    public void The_cache_drops_only_what_the_document_is_sure_to_hold()
    {
        using var world = new PlayerWorld();
        SaveValueCache.PrimeLoadedValues([new("key", "old")]);
        Assert.Empty(Begin("old").Values);

        // A value already on its way is left out of the next send. After the abort the document
        // may hold either value, so even the old one must be sent again.
        var timedOut = Begin("new");
        Assert.Empty(Begin("new").Values);
        SaveValueCache.AbortSend(timedOut);
        var back = Begin("old");
        Assert.Single(back.Values);

        var newer = Begin("newer");
        // The older send is committed first, and the newer value is then the one taken as stored.
        SaveValueCache.CommitSend(back);
        SaveValueCache.CommitSend(newer);
        Assert.Empty(Begin("newer").Values);

        // What the cache knows belongs to one character, so after a change the same value is sent
        // again.
        NetworkManager.Backend.SetCharacter("another", "1", 0);
        Assert.Single(Begin("newer").Values);

        static SaveValueCache.SendToken Begin(string text) =>
            SaveValueCache.BeginSend(new MultiSaveParam { Items = { new() { StorageKey = "key", StorageValue = text } } });
    }

    // Flags come back as "True" and "False", and the disabled tutorial as 0, with the same meaning.
    private static string ComparableJson(UserData user) => GameJson.Serialize(user)
        .Replace(":\"True\"", ":\"1\"").Replace(":\"False\"", ":\"0\"").Replace("\"tutorial\":1", "\"tutorial\":0");
}
