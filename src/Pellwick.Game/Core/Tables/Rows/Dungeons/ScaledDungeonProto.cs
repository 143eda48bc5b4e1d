using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Core;

/// <summary>A dungeon level that borrows a stage's monsters and bosses and scales them.</summary>
public abstract record ScaledDungeonProto : Proto
{
    [DataKey("stage_id")] public int StageID { get; init; }
    [DataKey("monster_hp_multiplier")] public float MonsterHpMultiplier { get; init; }
    [DataKey("monster_atk_multiplier")] public float MonsterAtkMultiplier { get; init; }
    [DataKey("boss_hp_multiplier")] public float BossHpMultiplier { get; init; }
    [DataKey("boss_atk_multiplier")] public float BossAtkMultiplier { get; init; }

    public static float PositiveOrOne(float value) => TableMaths.PositiveOrOne(value);

    /// <summary>A scaled copy of a battle record, with at least 1 hp and 1 damage. The source is shared and stays as it is.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public MonsterData? ApplyBattleMultiplier(MonsterData? source, bool isBoss)
    {
        if (source is null)
        {
            return null;
        }

        var hp = Scale(source.HP, isBoss ? BossHpMultiplier : MonsterHpMultiplier);
        var damage = Scale(source.Damage, isBoss ? BossAtkMultiplier : MonsterAtkMultiplier);
        return source.BossData is { } boss
            ? new MonsterData(damage, hp, source.MoveSpeed, source.AtkSpeed, boss)
            : new MonsterData(damage, hp, source.MoveSpeed, source.AtkSpeed, source.ProtoData);
    }

    private static int Scale(int value, float multiplier) => Math.Max(1, TableMaths.Floor(PositiveOrOne(multiplier) * value));
}
