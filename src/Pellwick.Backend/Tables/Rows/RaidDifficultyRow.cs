/*
 * Takes hp_multiplier from guild_raid_dungeon; an absent column gives 0, not 1.
 */
namespace Pellwick.Backend.Tables;

internal sealed record RaidDifficultyRow : TableRow
{
    public double HpMultiplier { get; init; }
}
