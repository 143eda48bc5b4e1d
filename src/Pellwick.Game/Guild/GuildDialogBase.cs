/*
 * Gives the guild window's tabs their window and week and countdown times on the server's clock.
 */
namespace Pellwick.Game.Guild;

/// <summary>A tab of the guild window.</summary>
public abstract class GuildDialogBase : GatedDialogBase
{
    protected PopupGuild Window => Node.GetInParent<PopupGuild>()!;

    protected static DateTime NextWeekStart => DailyInitHelper.GetWeekStart(DailyInitHelper.GetWeekIndex(GameInstanceManager.ServerTime) + 1);

    /// <summary>
    /// A moment already past gives zero, never a negative span.
    /// </summary>
    protected static TimeSpan TimeUntil(DateTime time) => time > GameInstanceManager.ServerTime ? time - GameInstanceManager.ServerTime : TimeSpan.Zero;
}
