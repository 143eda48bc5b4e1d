/*
 * Checks that features can be unlocked. Check asks for one row per feature, then looks up
 * open_level in the table that the row's open type points to. The rabbit and soup slots have a row
 * per slot instead, so they are left out of the first rule and go through CheckSlots, which
 * returns its rules so that the soup slots can add one more.
 */
namespace Pellwick.Content.Tables;

/// <summary>A feature without a row, or with a condition that nobody can meet, stays locked for good.</summary>
public sealed class ContentOpenTableCheck : TableCheck
{
    private const int RABBIT_SLOTS = 8;
    private const int SOUP_SLOTS = 6;

    protected override void Check()
    {
        var features = Enum.GetValues<ContentType>().Except([ContentType.RabbitSlot, ContentType.SoupSlot]);
        var unlocks = Table<ContentOpenProto>().OneEach(row => row.ContentType, features);

        // open_level holds an id of a different table for each open type, so the rows are split by
        // type before the lookup.
        unlocks.Where(row => row.OpenType == ContentOpenType.Stage).In<StageProto>("open_level");
        unlocks.Where(row => row.OpenType == ContentOpenType.Level).In<SmartFarmProto>("open_level");
        unlocks.Where(row => row.OpenType == ContentOpenType.SoupSummon).In<SoupSummonProto>("open_level");

        CheckSlots(unlocks.Where(row => row.ContentType == ContentType.RabbitSlot), RABBIT_SLOTS);
        CheckSlots(unlocks.Where(row => row.ContentType == ContentType.SoupSlot), SOUP_SLOTS)
            .Require("open_type", row => row.OpenType == ContentOpenType.SoupSummon, "only the soup's level opens a soup slot");
    }

    private static TableRules<ContentOpenProto> CheckSlots(TableRules<ContentOpenProto> slots, int count)
    {
        // The order of the rows counts: slots listed as 1, 3, 2 fail at the second and third row.
        // The upper bound refuses a ninth rabbit slot, which would otherwise carry on the sequence
        // correctly.
        var inOrder = slots.Rows.ToList();
        return slots
            .OneEach(row => row.InfoCount, Enumerable.Range(1, count))
            .Require("info_count", row => row.InfoCount == inOrder.IndexOf(row) + 1 && row.InfoCount <= count,
                $"slots run from 1 to {count}");
    }
}
