/*
 * Adds a draft count to the scaled dungeon row and offers the monster multipliers through
 * PositiveOrOne beside the raw cells.
 */
namespace Pellwick.Game.Core;

/// <summary>One wave of the weekly-wave dungeon.</summary>
[ProtoCsvSource("daily_dungeon")]
public sealed record DailyDungeonProto : ScaledDungeonProto
{
    [DataKey("draft_count")] public int CardDraftCount { get; init; }

    public float ResolvedMonsterHpMultiplier => PositiveOrOne(MonsterHpMultiplier);
    public float ResolvedMonsterAtkMultiplier => PositiveOrOne(MonsterAtkMultiplier);
}
