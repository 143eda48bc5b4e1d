/*
 * Ranks guild members; the JSON carries the member names, so renaming one changes the wire text.
 */
namespace Pellwick.Game.Network;

public enum GuildRole
{
    Normal = 0,
    SubMaster = 1,
    Master = 2,
}
