namespace Pellwick.Backend.Guilds;

/// <summary>The game takes the gems and adds the coins for as many donations as the answer says were applied.</summary>
internal sealed class GuildDonations(GuildStore guilds, RaidStore raids, DailyCounts counts)
{
    private const int DAILY_CAP = 5;
    private const int POINTS = 100;
    private const int COINS = 20;
    private const int CHAMPION_BONUS_COINS = 10;

    public object Donate(Call call, Membership donor)
    {
        var done = counts.Of(call, DailyAction.Donate);
        var applied = Math.Min(call.Args.Int("count", min: 1), DAILY_CAP - done);

        // Never a success with none applied: the game would charge for all that it asked for.
        if (applied < 1)
        {
            throw new GameRefusal(StringIds.DONATION_CAP_REACHED, "daily_cap_reached");
        }

        counts.Add(call, DailyAction.Donate, applied);
        guilds.Contribute(donor, applied * POINTS);

        var guild = guilds.Get(donor.GuildId);
        var bonus = raids.Champion(call.Now)?.GuildId == guild.Id ? applied * CHAMPION_BONUS_COINS : 0;
        return new
        {
            level = guild.Level,
            exp = guild.Exp,
            point = guild.Exp,
            contributionPoint = donor.Contribution + (applied * POINTS),
            donatedToday = done + applied,
            appliedCount = applied,
            dailyCap = DAILY_CAP,
            coinReward = (applied * COINS) + bonus,
            championBonusCoin = bonus,
        };
    }
}
