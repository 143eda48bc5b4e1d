namespace Pellwick.Game.Network;

public static class GuildRoleParser
{
    /// <summary>Case-sensitive; anything unknown is a plain member.</summary>
    public static GuildRole Parse(string? role) => role switch
    {
        nameof(GuildRole.Master) => GuildRole.Master,
        nameof(GuildRole.SubMaster) => GuildRole.SubMaster,
        _ => GuildRole.Normal,
    };
}
