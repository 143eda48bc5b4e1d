/*
 * Drives quest progress through UserManager and checks what can be claimed and what reaches the
 * save document. UseHarvestQuests swaps the quest tables for a few rows before PlayerWorld loads
 * them, so the tests know that quest 1 needs five points. Time moves when a test sets
 * GameInstanceManager.ServerTime, while world.Run steps the frames in which queued saves are sent.
 */
namespace Pellwick.Game.Tests.Player;

public class QuestTests
{
    private const DailyQuestType HARVEST = DailyQuestType.CarrotHarvest;
    private const int COSTUME = 10002;
    private const int OWNED_COSTUME = UserManager.DEFAULT_COSTUME_ID;

    /// <summary>Quest 1 of every family asks for five of something; the lucky gift has one row of each sort.</summary>
    internal static void UseHarvestQuests()
    {
        TableEdits.Replace<DailyQuestProto>(_ => [new() { ID = 1, Count = 5, QuestType = HARVEST }]);
        TableEdits.Replace<EventRouletteQuestProto>(_ => [new() { ID = 1, Count = 5, QuestType = HARVEST }]);
        TableEdits.Replace<LuckyGiftQuestProto>(_ => [new() { ID = 1, Count = 5, QuestType = HARVEST }]);
        TableEdits.Replace<GuideQuestProto>(_ => [new() { ID = 1, Count = 5, Day = 2, QuestType = GuideQuestType.CarrotHarvest }]);
        // The IDs run against the values: the first step to reach is row 2 at 10 points, then row
        // 1 at 30.
        TableEdits.Replace<GuideQuestPointRewardProto>(_ => [new() { ID = 1, Value = 30 }, new() { ID = 2, Value = 10 }]);
        TableEdits.Replace<WeeklyQuestProto>(_ => [new() { ID = 1, Count = 5, QuestType = WeeklyQuestType.StageClear }]);
        // Special_02 has a plain reward, a costume not yet owned and the default costume; the pool
        // must leave out the last.
        TableEdits.Replace<LuckyGiftRewardProto>(_ =>
        [
            new() { ID = 1, LuckyGiftType = LuckyGiftType.Normal },
            new() { ID = 2, LuckyGiftType = LuckyGiftType.Special_01 },
            new() { ID = 3, LuckyGiftType = LuckyGiftType.Special_01 },
            new() { ID = 4, LuckyGiftType = LuckyGiftType.Special_02 },
            new() { ID = 5, LuckyGiftType = LuckyGiftType.Special_02, ItemType = ItemType.Costume, ItemID = COSTUME },
            new() { ID = 6, LuckyGiftType = LuckyGiftType.Special_02, ItemType = ItemType.Costume, ItemID = OWNED_COSTUME },
        ]);
    }

    [Fact]
    public void One_action_feeds_every_family_within_bounds_and_can_be_taken_back()
    {
        using var world = new PlayerWorld(UseHarvestQuests, now: "2024-03-26T00:00Z");
        UserManager.PrepareWeeklyEventStateForReward(null);
        world.Manager.StartLuckyGiftCycle();
        var user = world.User;
        // These are the live records, so the later checks also show that progress and rollback
        // change them in place.
        DailyQuestData[] quests = [user.DailyQuest[1], user.RouletteQuest[1], user.GuideQuest[1], user.LuckyGiftQuest[1]];

        // The negative step and the unrelated StageClear add nothing, so the points stand at 2
        // when the rollback is captured. Adding 10 then stops at the required 5.
        world.Manager.UpdateDailyQuest(HARVEST, -1);
        world.Manager.UpdateDailyQuest(DailyQuestType.StageClear, 1);
        world.Manager.UpdateDailyQuest(HARVEST, 2);
        var rollback = world.Manager.CaptureQuestRollback(HARVEST);
        world.Manager.UpdateDailyQuest(HARVEST, 10);

        Assert.All(quests, quest => Assert.Equal(5, quest.Point));
        Assert.True(world.Manager.CheckDailyQuestDone(HARVEST));
        Assert.True(UserManager.HasClaimableRouletteQuest() && UserManager.HasClaimableLuckyGift());
        // Naming the weekly key twice yields it once, and brings its week and the roulette quest
        // along.
        Assert.Equal(
            [SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.WEEKLY_QUEST_WEEK, SaveKeys.ROULETTE_QUEST],
            PlayerWorld.Texts(SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.WEEKLY_QUEST_DATA).Keys);
        world.Run(1);
        Assert.Equal(5, StoredLuckyGiftPoint());

        rollback();
        Assert.All(quests, quest => Assert.Equal(2, quest.Point));
        world.Run(1);
        Assert.Equal(2, StoredLuckyGiftPoint());

        // Lucky-gift progress is saved as it advances, and so is its rollback: no other save names it.
        int StoredLuckyGiftPoint() => PlayerWorld.Load(world.Cloud.Fields)!.LuckyGiftQuest[1].Point;
    }

    [Fact]
    public void Weekly_progress_never_lands_on_last_weeks_records()
    {
        using var world = new PlayerWorld(UseHarvestQuests, now: "2024-03-24T23:59Z");
        world.Manager.UpdateWeeklyQuest(WeeklyQuestType.StageClear, 5);
        Assert.True(world.Manager.HasClaimableWeeklyQuest());

        // One minute after Sunday 23:59 UTC a new week begins, so the record must show 1 and not
        // add to the 5 points already there.
        GameInstanceManager.ServerTime += TimeSpan.FromMinutes(1);
        world.Manager.UpdateWeeklyQuest(WeeklyQuestType.StageClear, 1);

        Assert.Equal(1, world.User.WeeklyQuestData[1].Point);
    }

    [Fact]
    public void The_guide_unlocks_by_day_and_ends_after_two_weeks()
    {
        using var world = new PlayerWorld(UseHarvestQuests);
        world.Manager.UpdateGuideQuest(HARVEST, 5);
        // Progress on the day 2 quest already counts on day 1, but can be claimed only a day
        // later.
        Assert.False(world.Manager.HasClaimableGuideQuest());

        GameInstanceManager.ServerTime += TimeSpan.FromDays(1);
        Assert.True(world.Manager.HasClaimableGuideQuest());
        (world.User.GuideQuest[1].Get, world.User.GuidePoint, world.User.GuideReward) = (true, 10, 1);
        // With 10 points and one step taken, the next step is at 30; with none taken, the step at
        // 10 is open.
        Assert.False(world.Manager.HasClaimableGuideQuest());
        world.User.GuideReward = 0;
        Assert.True(world.Manager.HasClaimableGuideQuest());

        GameInstanceManager.ServerTime += TimeSpan.FromDays(13);
        // Fourteen days in, the day stays at 7 and nothing can be claimed, although the step at 10
        // points was still open.
        Assert.Equal((7, false), (world.Manager.GuideQuestDay, world.Manager.HasClaimableGuideQuest()));
    }

    [Fact]
    public void A_burst_of_guide_progress_is_saved_once_even_after_a_refusal()
    {
        using var world = new PlayerWorld(UseHarvestQuests);
        world.Cloud.RefusesSaves = true;
        for (var i = 0; i < 4; i++)
        {
            world.Manager.UpdateGuideQuest(HARVEST, 1);
            world.Run(0.5f);
        }

        // Saves are refused up to the end of this wait. Writes counts only accepted ones, so the
        // single write must carry all 4 points.
        world.Run(6);
        world.Cloud.RefusesSaves = false;
        world.Run(20);

        Assert.Equal((1, 4), (world.Cloud.Writes, PlayerWorld.Load(world.Cloud.Fields)!.GuideQuest[1].Point));
    }

    [Fact]
    public void The_lucky_gift_pool_follows_the_costumes_that_the_player_owns()
    {
        using var world = new PlayerWorld(UseHarvestQuests);
        // Ensure does not start a first cycle; after the start it returns false again because the
        // running cycle needs no change.
        Assert.False(world.Manager.EnsureLuckyGiftCycle());
        Assert.True(world.Manager.StartLuckyGiftCycle());
        Assert.Equal([4, 5], world.User.LuckyGiftSpecial02Data.Keys);
        Assert.False(world.Manager.EnsureLuckyGiftCycle());

        // Makes the costume the chosen Special_02 reward, whichever of 4 and 5 was drawn. Owning
        // that costume puts the cycle out of date, and removing the candidate brings 4 back in its
        // place.
        world.User.LuckyGiftData.Remove(4);
        world.User.LuckyGiftData[5] = 5;
        world.User.CostumeData[COSTUME] = new CostumeData(COSTUME);
        Assert.False(world.Manager.IsLuckyGiftCycleDataCurrent());
        Assert.True(world.Manager.RemoveLuckyGiftCostumeCandidate(COSTUME));

        Assert.Equal([1, 2, 3, 4], world.User.LuckyGiftData.Keys.Order());
        Assert.True(world.Manager.IsLuckyGiftCycleDataCurrent());
    }

    [Fact]
    public void Progress_after_a_lucky_gift_cycle_starts_the_next_instead_of_counting()
    {
        using var world = new PlayerWorld(UseHarvestQuests);
        world.Manager.StartLuckyGiftCycle();
        world.User.LuckyGiftDrawCount = 9;
        var end = GameInstanceManager.ServerTime += TimeSpan.FromDays(7);

        // The cycle has run out, so this point opens the next one and is itself dropped: draws and
        // points are 0, and the new end lies seven days from now.
        world.Manager.UpdateLuckyGiftQuest(HARVEST, 1);
        world.Run(1);

        var stored = PlayerWorld.Load(world.Cloud.Fields)!;
        Assert.Equal((0, 0, end.AddDays(7)), (stored.LuckyGiftDrawCount, stored.LuckyGiftQuest[1].Point, stored.LuckyGiftRemainTime));
    }
}
