namespace Pellwick.Game.Core;

/// <summary>How often a guild store offer is restocked.</summary>
public enum GuildStoreType
{
    Daily = 0,
    Weekly = 1,
}
