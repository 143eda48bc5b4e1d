namespace Pellwick.Game.Core;

/// <summary>The battle kinds that keep a rabbit deck of their own.</summary>
public enum RabbitDeckType
{
    Stage = 0,
    Artifact = 1,
    DNA = 2,
    DailyWave = 3,
    GuildRaid = 4,
    Moonlight = 5,
}
