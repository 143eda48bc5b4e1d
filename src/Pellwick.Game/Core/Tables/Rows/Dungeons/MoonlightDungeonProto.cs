/*
 * Extends the chance-based dungeon row with waves, a boss, carriers and bonuses, and leaves the
 * reward draw to the inherited Roll.
 */
namespace Pellwick.Game.Core;

/// <summary>One level of the moonlight battle.</summary>
[ProtoCsvSource("moonlight_dungeon")]
public sealed record MoonlightDungeonProto : ChanceDungeonProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("wave_count")] public int WaveCount { get; init; }
    [DataKey("boss_id")] public int BossID { get; init; }
    [DataKey("carrier_count")] public int CarrierCount { get; init; }
    [DataKey("bonus_max")] public int BonusMax { get; init; }
    [DataKey("first_clear_bonus")] public int FirstClearBonus { get; init; }

    /// <summary>
    /// There is at least one wave: 0 becomes 1, while 5 stays 5.
    /// </summary>
    public int ResolvedWaveCount => Math.Max(1, WaveCount);
    public int ResolvedFirstClearBonus => Math.Max(0, FirstClearBonus);

    /// <summary>
    /// Calling again draws again, so keep the result.
    /// </summary>
    public int[] RollRewardCounts() => Roll("MoonlightDungeon");
}
