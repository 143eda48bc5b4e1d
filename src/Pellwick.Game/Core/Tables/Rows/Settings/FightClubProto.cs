/*
 * Holds the fight-club numbers in a record without an ID, since it does not derive from Proto.
 * Column keys come from nameof, so renaming a property renames its column.
 */
namespace Pellwick.Game.Core;

/// <summary>The settings of the fight club.</summary>
[ProtoCsvSource("fight_club_setting")]
public sealed record FightClubProto
{
    [DataKey(nameof(WinCoin))] public int WinCoin { get; init; }
    [DataKey(nameof(DefeatCoin))] public int DefeatCoin { get; init; }
    [DataSplit(nameof(IncreaseCoinPercent))] public float[] IncreaseCoinPercent { get; init; } = [];
    /// <summary>
    /// Nothing here makes the four hp and attack lists agree in length.
    /// </summary>
    [DataSplit(nameof(PlayerHp))] public int[] PlayerHp { get; init; } = [];
    [DataSplit(nameof(EnemyHp))] public int[] EnemyHp { get; init; } = [];
    [DataSplit(nameof(PlayerAtk))] public int[] PlayerAtk { get; init; } = [];
    [DataSplit(nameof(EnemyAtk))] public int[] EnemyAtk { get; init; } = [];
    [DataKey(nameof(StoreListCount))] public int StoreListCount { get; init; }
}
