namespace Pellwick.Game.Core;

/// <summary>The role of a guild member.</summary>
public enum GuildRole
{
    Normal = 0,
    SubMaster = 1,
    Master = 2,
}
