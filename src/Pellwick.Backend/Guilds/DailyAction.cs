namespace Pellwick.Backend.Guilds;

/// <summary>What is counted per account and day, whatever the guild. The numbers are in the database.</summary>
internal enum DailyAction
{
    LeaveGuild = 0,
    Donate = 1,
    RaidByTicket = 2,
    RaidByVideo = 3,
}
