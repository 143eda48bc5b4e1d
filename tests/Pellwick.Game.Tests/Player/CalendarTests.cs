/*
 * Pins the calendar rules behind weekly events and the daily reset. PlayerWorld sets the current
 * time and the opening time, the tests call the helpers or move GameInstanceManager.ServerTime,
 * and then read the resulting user state. The last two tests also compare a SaveSnapshot taken
 * before the step with the keys it reports, since a changed value under an unnamed key would be
 * missed by a save.
 */
namespace Pellwick.Game.Tests.Player;

public class CalendarTests
{
    private const string WEDNESDAY = "2024-03-13T10:00Z";
    private const string MONDAY = "2024-03-18T10:00Z";

    /// <summary>
    /// The index is the number of days since Monday 2024-01-01 divided by 7 and cut towards zero.
    /// So 2023-12-28 is -4 / 7, which gives 0, and 2023-12-25 is -7 / 7, which gives -1. It runs on
    /// across the new year: 2025-01-06 is day 371 and week 53.
    /// </summary>
    [Theory]
    [InlineData("2024-01-07T23:59Z", 0)]
    [InlineData("2024-01-08T00:00Z", 1)]
    [InlineData("2023-12-28T00:00Z", 0)]
    [InlineData("2023-12-25T00:00Z", -1)]
    [InlineData("2024-12-31T23:59Z", 52)]
    [InlineData("2025-01-05T23:59Z", 52)]
    [InlineData("2025-01-06T00:00Z", 53)]
    public void Weeks_turn_on_monday(string time, int week) => Assert.Equal(week, DailyInitHelper.GetWeekIndex(PlayerWorld.Utc(time)));

    /// <summary>
    /// Opening on Wednesday 13 March makes the first week last until Monday the 25th, and calendar
    /// week 11 is absorbed by it. The week index then jumps from 10 to 12, while the cycle index
    /// moves from 10 to 11 without a gap. The event kind follows the cycles since the opening, so
    /// cycle 11 is Roulette here but TreasureHunt for the Monday opening.
    /// </summary>
    [Theory]
    [InlineData(WEDNESDAY, "2024-03-12T00:00Z", 10, 10, "2024-03-11T00:00Z", "2024-03-18T00:00Z", WeeklyEventType.TreasureHunt)]
    [InlineData(WEDNESDAY, "2024-03-24T23:59Z", 10, 10, WEDNESDAY, "2024-03-25T00:00Z", WeeklyEventType.TreasureHunt)]
    [InlineData(WEDNESDAY, "2024-03-25T00:00Z", 12, 11, "2024-03-25T00:00Z", "2024-04-01T00:00Z", WeeklyEventType.Roulette)]
    [InlineData(WEDNESDAY, "2024-04-01T00:00Z", 13, 12, "2024-04-01T00:00Z", "2024-04-08T00:00Z", WeeklyEventType.Marble)]
    [InlineData(MONDAY, "2024-03-20T00:00Z", 11, 11, "2024-03-18T00:00Z", "2024-03-25T00:00Z", WeeklyEventType.TreasureHunt)]
    [InlineData(MONDAY, "2024-03-25T00:00Z", 12, 12, "2024-03-25T00:00Z", "2024-04-01T00:00Z", WeeklyEventType.Roulette)]
    public void A_mid_week_opening_stretches_the_first_week(
        string opened, string now, int week, int cycle, string start, string end, WeeklyEventType kind)
    {
        using var world = new PlayerWorld(now: now, opened: opened);
        var time = PlayerWorld.Utc(now);

        Assert.Equal((week, cycle), (DailyInitHelper.GetOperationalWeekIndex(time), DailyInitHelper.GetOperationalCycleIndex(time)));
        Assert.Equal(PlayerWorld.Utc(start), DailyInitHelper.GetOperationalWeekStart(time));
        Assert.True(UserManager.PrepareWeeklyEventStateForReward(null));
        Assert.Equal((kind, PlayerWorld.Utc(end)), (world.User.WeeklyEventType, world.User.WeeklyEventRemainTime));
        // The first call has already set up this week's event, so a repeat at the same time
        // changes nothing and returns false.
        Assert.False(UserManager.PrepareWeeklyEventStateForReward(null));
    }

    [Fact]
    public void A_rotation_wipes_the_events_and_names_every_key_it_changed()
    {
        using var world = new PlayerWorld();
        UserManager.PrepareWeeklyEventStateForReward(null);
        EventRewardHelper.Grant(ItemType.EventDice, 3);
        world.User.EventTreasureHuntData[1] = new TreasureHuntData();
        world.User.TotalPurchaseData = new() { [10106] = 1, [10109] = 1, [10117] = 1 };
        world.User.CurrentPackageData = new() { [10106] = new(10106, null), [10109] = new(10109, null) };
        // Taken after the preparation above, so that only the rotation's own changes count as
        // differences.
        var (before, keys) = (new SaveSnapshot(), new List<string>());

        GameInstanceManager.ServerTime = PlayerWorld.Utc("2024-03-27T00:00Z");
        UserManager.PrepareWeeklyEventStateForReward(keys);

        // The rotation resets the purchase counts of 10106 and 10109 but not of 10117, and of the
        // two running packages it removes only 10109.
        Assert.Equal([0, 0, 1], world.User.TotalPurchaseData.Values);
        Assert.Equal([10106], world.User.CurrentPackageData.Keys);
        Assert.Equal((0L, 0), (EventRewardHelper.Count(ItemType.EventDice), world.User.EventTreasureHuntData.Count));
        // The event week began on Monday the 25th, which is day 1, so Wednesday the 27th is day 3.
        Assert.Equal(3, UserManager.GetRouletteEventDay());
        // The check goes one way: each changed key must be named, but keys may also name some that
        // did not change.
        Assert.Empty(SaveHelper.AllKeys.Where(before.HasChanged).Except(keys));
    }

    [Fact]
    public void The_daily_reset_tops_up_and_clears_under_its_own_keys()
    {
        using var world = new PlayerWorld(QuestTests.UseHarvestQuests);
        EventRewardHelper.SetCount(ItemType.DNATicket, 99);
        EventRewardHelper.SetCount(ItemType.EventRouletteTicket, 4);
        world.User.DailyQuest[1].Get = true;
        world.User.AdsData[-1] = new AdsData(-1, 0);
        var before = new SaveSnapshot();

        DailyInitHelper.Execute();

        Assert.Equal(DailyInitHelper.GetDailyInitValue(ItemType.ArtifactTicket), EventRewardHelper.Count(ItemType.ArtifactTicket));
        // A top-up does not lower a count, so the 99 tickets stay, whereas roulette tickets are
        // cleared to 0.
        Assert.Equal((99L, 0L), (EventRewardHelper.Count(ItemType.DNATicket), EventRewardHelper.Count(ItemType.EventRouletteTicket)));
        Assert.False(world.User.DailyQuest[1].Get);
        Assert.Equal((true, 12 * 3600d), world.Manager.Mails.Select(mail => (mail.IsAd, mail.ExpireSeconds)).Single());
        Assert.Empty(SaveHelper.AllKeys.Where(before.HasChanged).Except(DailyInitHelper.ResetSaveKeys));
    }
}
