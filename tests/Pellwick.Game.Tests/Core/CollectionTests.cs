/*
 * Pins down the edge cases of the game's own collections: stable order, gaps in enum keys,
 * repeated keys and the round trip through serialized lists. Each test stands alone and works on
 * small literal data.
 */
namespace Pellwick.Game.Tests.Core;

public sealed class CollectionTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(17)]
    [InlineData(501)]
    public void Sorting_keeps_equal_elements_in_their_order(int count)
    {
        // Seeding with the count makes each run repeatable. Only five keys exist, so 9 or more
        // items must contain equal ones, and OrderBy, which is stable, gives the order to match.
        var random = new Random(count);
        var items = Enumerable.Range(0, count).Select(index => (Key: random.Next(5), Index: index)).ToList();
        var expected = items.OrderBy(item => item.Key).ToList();

        items.StableSort((a, b) => a.Key - b.Key);

        Assert.Equal(expected, items);
    }

    [Fact]
    public void An_enum_list_finds_keys_across_gaps_and_pads_short_data()
    {
        var list = new EnumList<ItemType, int>([10, 11, 12, 14]) { [ItemType.WeeklyWaveTicket] = 82 };

        // The indexer finds the fourth value, 14, while GetFast gives 0 for the same key, so the
        // two are not interchangeable beyond a gap. PayGem lies past the four given values and
        // reads as 0.
        Assert.Equal((14, 0, 0), (list[ItemType.FightClubCoin], list.GetFast(ItemType.FightClubCoin), list[ItemType.PayGem]));
        Assert.Equal(new(ItemType.WeeklyWaveTicket, 82), list.Last());
        Assert.False(list.TryGetValue((ItemType)3, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => list[(ItemType)3]);
    }

    [Fact]
    public void In_a_pair_list_the_first_of_repeated_keys_wins_and_setting_never_adds()
    {
        var pairs = new PairListDictionary<int, string>([5, 8, 5], ["first", "eight", "second"]);
        Assert.Equal("first", pairs[5]);

        // Removes only the first 5, which uncovers "second" under the same key.
        Assert.True(pairs.Remove(5));
        Assert.Equal(("eight", "second"), (pairs[8], pairs[5]));

        Assert.Equal("key already exsits 8", Assert.Throws<ArgumentException>(() => pairs.Add(8, "again")).Message);
        Assert.Throws<ArgumentException>(() => pairs[9] = "nine");
        Assert.Throws<ArgumentOutOfRangeException>(() => pairs.RemoveAt(2));
        Assert.Equal([8, 5], pairs.Keys);
    }

    [Fact]
    public void A_serializable_dictionary_comes_back_from_its_lists_unless_they_differ_in_length()
    {
        var map = new SerializableDictionary<int, string> { [2] = "two", [1] = "one" };
        map.OnBeforeSerialize();
        // Added after the lists were written, so rebuilding the map from them drops it.
        map[3] = "unsaved";
        map.OnAfterDeserialize();
        Assert.Equal(["two", "one"], map.Values);

        // Three keys now face two values. The call must throw and leave the map empty, not half
        // filled.
        map.keys.Add(3);
        Assert.Throws<InvalidOperationException>(map.OnAfterDeserialize);
        Assert.Empty(map);
    }
}
