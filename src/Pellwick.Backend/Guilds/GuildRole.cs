namespace Pellwick.Backend.Guilds;

/// <summary>In rising order of authority. The numbers are in the database and the names on the wire.</summary>
internal enum GuildRole
{
    Normal,
    SubMaster,
    Master,
}
