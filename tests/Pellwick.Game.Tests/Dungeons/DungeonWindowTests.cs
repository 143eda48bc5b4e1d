/*
 * Plays the artifact, DNA and poison dungeon windows through the real interface, from the hub to a
 * sweep or a battle. Setups fix the player's records, tickets and item counts, so that a reward
 * can be compared exactly with its row in DataManager. Most checks follow a killed restart, which
 * proves that the result was saved and not just held in memory. Table rows are changed through
 * TableEdits after the game has started and before the window that uses them is opened.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Dungeons;

public sealed class DungeonWindowTests
{
    /// <summary>
    /// Sets the three dungeon records to 3. The levels named in the tests (3, 2 after one
    /// LevelPrev) follow from this number, so changing it means changing them too.
    /// </summary>
    private static PlayerSetup Explorer =>
        Players.Veteran + (player => player.Dungeon_Artifact = player.Dungeon_DNA = player.Dungeon_Poison = 3);

    [Scenario]
    public void A_locked_dungeon_cannot_be_entered_and_an_empty_team_is_refused_before_any_video()
    {
        using var game = GameHarness.Start(Players.AtStage(18));
        game.Click("Dungeon").Settle().Shot("dungeons-hub-locked");
        Assert.False(game.CanClick("PoisonDungeon") || game.CanClick("DailyWaveDungeon"));

        // With no ticket the window offers the video button, and with no rabbit placed the click
        // must end in the toast. The test watches no video, so a game that asked for one first
        // would fail here.
        EventRewardHelper.SetCount(ItemType.ArtifactTicket, 0);
        game.Player.RabbitDeck[RabbitDeckType.Artifact].ForEach(place => place.ID = 0);
        game.Click("ArtifactDungeon").Settle().Shot("dungeons-artifact-videos").Click("BattleStartWithAds");

        Assert.Equal(StringTable.GetString(Strings.RABBIT_HAVE_TO_BATCH_ONE), game.Toast);
        game.Back().Settle().Shot("dungeons-hub-videos", afterSeconds: 2);
    }

    [Scenario]
    public void The_artifact_dungeon_sweeps_cleared_levels_and_fights_the_next_with_the_chosen_team()
    {
        // Empties the artifact team, so that the places found filled after the restart must come
        // from AutoBatch.
        using var game = GameHarness.Start(Explorer
            + (player => player.RabbitDeck[RabbitDeckType.Artifact].ForEach(place => place.ID = 0)));
        var (dungeon, stones) = (Dungeon.Artifact, EventRewardHelper.Count(ItemType.ArtifactGem));
        game.Click("Dungeon").Settle().Shot("dungeons-hub").Click("ArtifactDungeon").Click("AutoBatch").Shot("dungeons-artifact")
            .Click("Sweep");
        Assert.Equal(StringTable.GetString(Strings.CANT_SWEEP_NOT_CLEAR_STAGE), game.Toast);

        // The window opens on level 3, which cannot be swept yet. LevelNext leads from there to
        // table entry 1, whose reward is paid, and LevelPrev later returns to 3 for the battle.
        game.Click("LevelNext").Click("Sweep").Settle();
        Assert.Equal(stones + DataManager.ArtifactDungeons[1].RewardCount[0], EventRewardHelper.Count(ItemType.ArtifactGem));

        game.Click("LevelPrev").Click("PopupArtifactDungeon/BattleStart").Until(() => game.IsInBattle);
        Assert.Equal(3, Assert.IsType<ArtifactBattleInfo>(GameInstanceManager.Instance.NextBattleInfo).ProtoData.ID);
        Assert.Contains(game.Restart(killed: true).Player.RabbitDeck[RabbitDeckType.Artifact], place => place.ID > 0);
        // One sweep and one battle, started but not finished, leave the tickets one below the
        // daily number.
        Assert.Equal(dungeon.DailyTickets - 1, dungeon.Tickets);
    }

    [Scenario]
    public void Without_a_ticket_a_video_sweeps_the_best_dna_floor()
    {
        // DNA starts at zero, so the final count is the reward itself.
        using var game = GameHarness.Start(Explorer + Players.With(ItemType.DNATicket, 0) + Players.With(ItemType.DNA, 0));
        var videos = Dungeon.DNA.VideosLeft;

        game.Click("Dungeon").Click("DNADungeon").Settle().Shot("dungeons-dna").Click("SweepWithAds").WatchVideo().Settle()
            .Restart(killed: true);

        Assert.Equal((videos - 1, DataManager.DNADungeons[3].RewardCount[0]),
            (Dungeon.DNA.VideosLeft, EventRewardHelper.Count(ItemType.DNA)));
    }

    [Fact]
    public void A_dna_record_beyond_the_last_floor_sweeps_the_last_floor()
    {
        // The record is one past the last key of the table, so using it directly as a key would
        // find no row. The sweep must fall back to the last floor.
        using var game = GameHarness.Start(Explorer + Players.With(ItemType.DNA, 0)
            + (player => player.Dungeon_DNA = DataManager.DNADungeons.Count + 1));

        game.Click("Dungeon").Click("DNADungeon").Click("Sweep").Settle();

        Assert.Equal(DataManager.DNADungeons[DataManager.DNADungeons.Count].RewardCount[0], EventRewardHelper.Count(ItemType.DNA));
    }

    [Fact]
    public void A_video_leads_into_battle_with_the_team_that_was_picked_by_hand()
    {
        using var game = GameHarness.Start(Explorer + Players.With(ItemType.DNATicket, 0));
        // Slot7 answers with a toast instead of the team window; Slot0 then opens that window.
        game.Click("Dungeon").Click("DNADungeon").Click("Slot7");
        Assert.NotNull(game.Toast);

        game.Click("Slot0").Window<PopupDungeonRabbitBatch>().OnClickRabbit(0);
        game.Click(Strings.CONFIRM).Settle().Click("BattleStartWithAds").WatchVideo().Until(() => game.IsInBattle);

        Assert.True(GameInstanceManager.Instance.NextBattleInfo is DNABattleInfo { Ads: true });
        Assert.Equal(5, game.Restart(killed: true).Player.RabbitDeck[RabbitDeckType.DNA].Count(place => place.ID > 0));
    }

    [Scenario]
    public void A_poison_sweep_pays_what_its_chances_allow()
    {
        using var game = GameHarness.Start(Explorer + Players.With(ItemType.Antidote, 0) + Players.With(ItemType.SoupPowder, 0));
        // A rate of 1 must pay and a rate of 0 must not, which makes those two rewards
        // predictable. The third, at 0.5, is left to chance and not checked.
        TableEdits.Change<PoisonDungeonProto>(2, row => row with { RewardRate = [1, 0, 0.5f] });

        game.Click("Dungeon").Click("PoisonDungeon").Click("LevelPrev").Shot("dungeons-poison").Click("Sweep").Window<PopupItemGetResult>();

        game.Restart(killed: true);
        Assert.Equal(DataManager.PoisonDungeons[2].RewardCount[0], EventRewardHelper.Count(ItemType.Antidote));
        Assert.Equal(0, EventRewardHelper.Count(ItemType.SoupPowder));
    }

    [Fact]
    public void A_sweep_that_cannot_be_saved_says_so_and_leaves_a_finished_quest_finished()
    {
        using var game = GameHarness.Start(Explorer);
        TableEdits.Add(new WeeklyQuestProto { ID = 900, Count = 2, QuestType = WeeklyQuestType.DNADungeonClear });
        // Point already equals Count. An undo that simply took one point off after the refused
        // save would leave 1, and the final check would catch it.
        var quest = game.Player.WeeklyQuestData[900] = new WeeklyQuestData(900) { Point = 2 };
        // Taken once the window is open, so the comparison covers the sweep alone.
        var items = GameJson.Serialize(game.Click("Dungeon").Click("DNADungeon").Settle().Player.ItemData);

        game.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        game.Click("Sweep").Until(() => game.Toast == StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC));

        Assert.Equal((2, items), (quest.Point, GameJson.Serialize(game.Player.ItemData)));
    }
}
