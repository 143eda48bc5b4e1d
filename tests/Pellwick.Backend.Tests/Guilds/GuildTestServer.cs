namespace Pellwick.Backend.Tests.Guilds;

public abstract class GuildTestServer : TestServer
{
    /// <summary>Founds an open guild under the first player, lets the others join, and answers its id.</summary>
    protected static async Task<string> Found(string name, Player master, params Player[] members)
    {
        var guildId = (await master.Do("GuildCreate", new { name, icon = 1, autoJoin = true }))["guild"].Text("guildId")!;
        foreach (var member in members)
        {
            await member.Do("GuildJoinRequest", new { guildId });
        }

        return guildId;
    }

    protected static object Target(Player player, string role = "SubMaster") => new { targetGameUid = player.Uid, role };
}
