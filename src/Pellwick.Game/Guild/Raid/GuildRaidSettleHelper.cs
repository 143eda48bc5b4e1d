namespace Pellwick.Game.Guild;

/// <summary>Asks the backend, silently and once a week, to mail the rewards of the raid week that has closed.</summary>
public static class GuildRaidSettleHelper
{
    public static Routine CoSettleRewardIfNeeded(bool saveImmediately)
    {
        var player = UserManager.UserData;
        var current = DailyInitHelper.GetWeekIndex(GameInstanceManager.ServerTime);
        if (current == player.GuildRaidSettledWeek)
        {
            yield break;
        }

        if (player.GuildRaidSettledWeek >= 0)
        {
            // A refusal such as "nothing to claim" settles the week too; only getting no answer leaves it open.
            var claim = GuildNetwork.RaidClaimReward(null, block: false, handleErrors: false);
            yield return claim;
            if (!claim.IsSucceeded && claim.Result is null)
            {
                yield break;
            }
        }

        player.GuildRaidSettledWeek = current;
        if (saveImmediately)
        {
            yield return SaveHelper.Save([SaveKeys.GUILD_RAID_SETTLED_WEEK], block: false);
        }
    }
}
