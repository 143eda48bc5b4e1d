namespace Pellwick.Game.Guild;

/// <summary>One member's damage this week. One who has left the guild is known by the account id alone.</summary>
public sealed record GuildRaidBoardRow(int Rank, string? Nickname, int Level, string? ProfileName, BigInteger Damage, string? Snapshot)
{
    public static GuildRaidBoardRow Of(GuildRaidBoardEntry entry, int index)
    {
        var member = GuildManager.Members.FindLast(member => !string.IsNullOrEmpty(member.GameUid) && member.GameUid == entry.GameUid);
        var name = string.IsNullOrEmpty(member?.Nickname) ? entry.GameUid : member.Nickname;
        return new GuildRaidBoardRow(index + 1, name, member?.Level ?? 0, member?.ProfileName, entry.Damage, member?.Snapshot);
    }
}
