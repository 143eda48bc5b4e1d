namespace Pellwick.Game.Core;

/// <summary>The kinds of battle.</summary>
public enum BattleType
{
    Stage = 0,
    Artifact = 1,
    DNA = 2,
    DailyWave = 3,
    Poison = 4,
    GuildRaid = 5,
    Moonlight = 6,
}
