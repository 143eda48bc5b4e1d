/*
 * Takes hp_value from guild_raid as a double, which rounds very large integers.
 */
namespace Pellwick.Backend.Tables;

internal sealed record RaidBossRow : TableRow
{
    public double HpValue { get; init; }
}
