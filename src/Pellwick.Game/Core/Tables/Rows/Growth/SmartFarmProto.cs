namespace Pellwick.Game.Core;

/// <summary>One smart-farm level; the id is the level.</summary>
[ProtoCsvSource("smart_farm")]
public sealed record SmartFarmProto : Proto
{
    [DataKey("need_gold")] public int NeedGold { get; init; }

    /// <summary>A part id and a number of its pieces; the other three needs have the same form.</summary>
    [DataSplit("need_turret")] public int[] NeedTurret { get; init; } = [];

    [DataSplit("need_radar")] public int[] NeedRadar { get; init; } = [];
    [DataSplit("need_energy")] public int[] NeedEnergy { get; init; } = [];
    [DataSplit("need_wall")] public int[] NeedWall { get; init; } = [];
    [DataKey("atk")] public int Atk { get; init; }
    [DataKey("hp")] public int Hp { get; init; }
    [DataKey("build_maxlevel")] public int BuildMaxLevel { get; init; }
    [DataKey("skill_slot_count")] public float SkillSlotCount { get; init; }

    public int[] NeedOf(PartsType kind) => kind switch
    {
        PartsType.Turret => NeedTurret,
        PartsType.Energy => NeedEnergy,
        PartsType.Wall => NeedWall,
        _ => NeedRadar,
    };
}
