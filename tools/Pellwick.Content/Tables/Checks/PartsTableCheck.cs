/*
 * Checks the smart farm's parts, which have one table per PartsType. The loop takes each kind's
 * lower-case name as the name of its table and as the end of the farm's need column, then uses the
 * ids it found to check the collections and the farm's needs. The two collection tables' stat
 * lists are checked once, after the loop.
 */
namespace Pellwick.Content.Tables;

/// <summary>The smart farm's parts, what its levels ask of them, and the collections.</summary>
public sealed class PartsTableCheck : TableCheck
{
    private const int IDS_PER_GRADE = 100, IDS_PER_KIND = 1000;

    protected override void Check()
    {
        // Values are needed for level 0 up to the cap, upgrade counts only for the steps between:
        // a cap of 10 needs 11 values and 10 counts.
        var cap = (int)Settings.PartsMaxLevel;
        foreach (var kind in Enum.GetValues<PartsType>())
        {
            var name = kind.ToString().ToLowerInvariant();
            // For grade 3 and rank 2 the last three digits must be 302, so 5302 passes and 5203
            // fails. The chain ends in the ids, which the farm's rule below reads.
            var parts = Table<SmartFarmPartsProto>(name)
                .Icon("resources_name")
                .Require("ID", row => row.ID % IDS_PER_KIND == (int)row.Grade * IDS_PER_GRADE + (int)row.Rank,
                    "must end in its grade and rank: merging counts on it")
                .Require("need_merge_count", row => row.NeedMergeCount >= 1, "must be at least 1")
                .MinLength(cap + 1, "value")
                .MinLength(cap, "need_upgrade_count")
                .Each<int>("need_upgrade_count", pieces => pieces >= 1, "must be at least 1")
                .Kinds<PartsSpecialType>("parts_special_type")
                .SameLength("parts_special_type", "parts_special_value", "parts_need_level").Ids;

            Table<PartsCollectionProto>().Where(row => row.PartsType == kind).In<SmartFarmPartsProto>("parts_ids", name);
            // The pattern matches exactly two entries, so an empty or longer need fails. The id
            // must be in this kind's own table; a part of another kind is refused.
            Table<SmartFarmProto>().Require($"need_{name}", row => row.NeedOf(kind) is [var id, _] && parts.Contains(id),
                $"must be the id of a part in {name} and a number of pieces");
        }

        Table<PartsCollectionProto>().MinLength(cap + 1, "stat_value");
        Table<RabbitCollectionProto>().In<RabbitProto>("rabbit_ids").MinLength(Settings.RabbitMaxLevel + 1, "stat_value");
    }
}
