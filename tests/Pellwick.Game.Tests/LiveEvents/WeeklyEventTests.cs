/*
 * Walks the weekly events through their rotation of treasure hunt, roulette and dice board, and
 * checks the rush windows apart from it. One harness, started with a stage 20 player, serves a
 * whole test, and the tests reach a later event by moving its clock in days. They act through
 * button clicks and then compare the player's data and item counts, including after refused saves.
 * Since the state carries over from step to step, the expected counts depend on the order of the
 * clicks.
 */
using Pellwick.Game.Home;
using Pellwick.Game.LiveEvents;

namespace Pellwick.Game.Tests.LiveEvents;

public sealed class WeeklyEventTests : IDisposable
{
    private readonly GameHarness mGame = GameHarness.Start(Players.AtStage(20));

    private UserData Player => mGame.Player;

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void Four_weeks_bring_each_event_in_turn_and_wipe_the_last()
    {
        var hunt = Open<PopupEventTreasureHunt>();
        mGame.Holding(ItemType.MoonlightKey, 30);
        Assert.Equal(SeasonEventHelper.EventId, Player.MoonlightEventId);
        // Fourteen keys pay for one card and then ten more, which leaves 3 keys, and 10 of the 21
        // cards closed.
        mGame.Holding(ItemType.EventTreasureHuntKey, 14).Shot("events-treasure-dealt").Click("Card8").TakeRewards();
        mGame.Click("Random10Open").TakeRewards().Shot("events-treasure-opened");
        Assert.Equal((3, 10), (mGame.Count(ItemType.EventTreasureHuntKey), hunt.GetClosedSlots().Count));
        mGame.Click("PopupEventTreasureHunt/Quest").Shot("events-treasure-quests").Click("AllGetQuest").TakeRewards().Back().Settle();
        // The claimed quests add two keys to the three left over.
        Assert.Equal(5, mGame.Count(ItemType.EventTreasureHuntKey));
        mGame.Click("PopupEventTreasureHunt/Store").Shot("events-treasure-store").Restart(killed: true);
        // The eleven opened cards (1 + 10) are counted after a killed restart, so they must have
        // been saved and not just shown.
        Assert.Equal(11, Player.EventTreasureHuntData.Values.Count(card => card.IsOpen));

        // Moves into the roulette week and clears five stages there, which gives its quests
        // something to claim. The treasure keys and cards must be gone by then.
        mGame.Later(7).Arrange(() => UserManager.Instance.UpdateWeeklyEventQuest(DailyQuestType.StageClear, 5));
        Assert.Equal((0, 0), (mGame.Count(ItemType.EventTreasureHuntKey), Player.EventTreasureHuntData.Count));
        var wheel = Open<PopupRoulette>().Wheel;
        mGame.Click("PopupRoulette/Quest").Shot("events-roulette-quests").Click("AllGetQuest").TakeRewards().Back().Shot("events-roulette");
        for (var spin = 0; spin < 2; spin++)
        {
            // The winning slot is known only after the spin, so the counts of all items are taken
            // beforehand. The item under the pointer must then have grown, which ties the drawn
            // wheel to the reward paid.
            var before = mGame.Player.ItemData.ToDictionary(bucket => bucket.Key, bucket => bucket.Value.ItemCount);
            mGame.Click("StartRoulette").TakeRewards();
            Assert.True(mGame.Count(wheel.SlotAtPointer.Type) > before[wheel.SlotAtPointer.Type]);
        }

        var level = Player.RouletteLevel;
        Assert.Equal(1, mGame.Count(ItemType.EventRouletteTicket));
        mGame.Later(1);
        // One day later the roulette has gone up a level and the unspent ticket has lapsed,
        // although the event week goes on.
        Assert.Equal((level + 1, 0), (Player.RouletteLevel, mGame.Count(ItemType.EventRouletteTicket)));

        // One day has already passed in the roulette week, so six more make up the seven that lead
        // to the dice board.
        mGame.Later(6).Holding(ItemType.EventDice, 11);
        Open<PopupEventMarble>();
        mGame.Shot("events-dice").Click("Draw0").Shot("events-dice-rolled", 1.4f).TakeRewards();
        // A single roll from position 0 can land only on 1 to 6.
        Assert.InRange(Player.EventMarblePosition, 1, 6);
        mGame.Click("Skip").Click("Draw1").TakeRewards().Shot("events-dice-played");
        // Quest 3 counts rolls: one from Draw0 and ten from Draw1 use up the eleven dice.
        Assert.Equal(11, Player.EventMarbleQuests[3].Point);
        // Four dice do not cover ten rolls, so the same button leads to the store instead.
        mGame.Holding(ItemType.EventDice, 4).Click("Draw1").Window<PopupEventMarbleStore>();

        mGame.Later(7);
        Assert.Equal((0, 0, 0), (mGame.Count(ItemType.EventDice), Player.EventMarblePosition, Player.EventMarbleQuests[3].Point));
        // The rotation is back at its first event with a fresh board of 21 closed cards, and its
        // quests start from zero, unclaimed.
        Assert.Equal(21, Open<PopupEventTreasureHunt>().GetClosedSlots().Count);
        Assert.All(Player.EventTreasureHuntQuests.Values, quest => Assert.Equal((0, false), (quest.Point, quest.Get)));
        // Moonlight keys belong to the season and not to the week, so the 30 held since the start
        // outlast three changes of event.
        Assert.Equal(30, mGame.Count(ItemType.MoonlightKey));

        // The moonlight season ends with the fourth week: its keys go, and the player joins the season after it.
        mGame.Later(6);
        Assert.Equal((WeeklyEventType.Roulette, 0L), (Player.WeeklyEventType, mGame.Count(ItemType.MoonlightKey)));
        Assert.Equal((SeasonEventHelper.EventId, true), (Player.MoonlightEventId, mGame.Read(SeasonEventHelper.IsLive)));
        Open<PopupRoulette>();
        mGame.Shot("events-roulette-again");
    }

    [Fact]
    public void The_treasure_board_refuses_what_it_cannot_open_and_closes_with_its_week()
    {
        var hunt = Open<PopupEventTreasureHunt>();
        // Nine keys are one short of a ten-card opening, so the click must end in a toast and
        // spend nothing.
        AssertToast(Strings.ERR_NOT_ENOUGH_TREASURE_HUNT_KEY, mGame.Holding(ItemType.EventTreasureHuntKey, 9).Click("Random10Open"));
        mGame.Click("OpenAll").TakeRewards();
        // Opening all with nine keys takes the cards in index order, 0 to 8, and leaves the twelve
        // from 9 to 20.
        Assert.Equal(Enumerable.Range(9, 12), hunt.GetClosedSlots().Select(slot => slot.Data.Index));

        mGame.Holding(ItemType.EventTreasureHuntKey, 30).Click("OpenAll").TakeRewards();
        // Only the twelve closed cards are paid for, 30 - 12 = 18, and quest 2 stands at 1 once
        // the board is fully open.
        Assert.Equal((18, 1), (mGame.Count(ItemType.EventTreasureHuntKey), Player.EventTreasureHuntQuests[2].Point));
        // With 18 keys in hand the keys are no obstacle, so both refusals must name the missing
        // cards.
        AssertToast(Strings.ERR_NOT_ENOUGH_TREASURE_HUNT_CARDS, mGame.Click("Random10Open"));
        AssertToast(Strings.ERR_NO_TREASURE_HUNT_CARD, mGame.Click("OpenAll"));
        mGame.Click("ResetGame").Click(Strings.CONFIRM).Settle();
        // A new board holds six grades with 1 to 6 cards, which add up to the 21 slots.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6], hunt.GetClosedSlots().CountBy(slot => slot.Data.GradeType).OrderBy(g => g.Key).Select(g => g.Value));

        // The week turns while the board is open. Confirming the notice has to close the window,
        // since its event is over.
        mGame.PassTime(TimeSpan.FromDays(5)).Until(() => mGame.Shows(Strings.WEEKLY_EVENT_ROTATED_DESC)).Click(Strings.CONFIRM).Settle();
        Assert.Equal((false, WeeklyEventType.Roulette), (hunt.IsCanvasActive, Player.WeeklyEventType));
    }

    [Fact]
    public void Refused_saves_take_back_a_spin_a_claim_and_ten_rolls()
    {
        mGame.Later(7).Holding(ItemType.EventRouletteTicket, 1)
            .Arrange(() => UserManager.Instance.UpdateWeeklyEventQuest(DailyQuestType.StageClear, 5));
        Open<PopupRoulette>();
        // Taken once the window is open, so the comparison covers just the refused spin and the
        // refused claim.
        var bag = mGame.Bag();
        mGame.Refused(game => game.Click("StartRoulette")).Click("PopupRoulette/Quest").Refused(game => game.Click("AllGetQuest"));
        Assert.Equal(bag, mGame.Bag());
        // Besides the items, the claim marks must be taken back, or the player could not claim
        // those quests again.
        Assert.DoesNotContain(Player.RouletteQuest.Values, quest => quest.Get);

        mGame.Later(7).Holding(ItemType.EventDice, 10);
        var board = Open<PopupEventMarble>().Node.GetInChildren<MarbleBoard>()!;
        bag = mGame.Bag();
        mGame.Click("Skip").Refused(game => game.Click("Draw1"));
        Assert.Equal(bag, mGame.Bag());
        // The ten rolls have to be undone in three places: the saved position, the piece drawn on
        // the board and the quest points.
        Assert.Equal(
            (0, 0, 0), (Player.EventMarblePosition, board.Current.SlotIndex, Player.EventMarbleQuests.Values.Sum(quest => quest.Point)));
    }

    [Fact]
    public void Reaching_the_start_counts_a_lap_and_the_store_follows_purchases_and_the_week()
    {
        // Two weeks on, the dice event runs. From the last slot any roll reaches or passes the
        // start, so the lap does not depend on the random result.
        mGame.Later(14).Holding(ItemType.EventDice, 1).Player.EventMarblePosition = MarbleBoard.SLOT_COUNT - 1;
        Open<PopupEventMarble>();
        mGame.Click("Skip").Click("Draw0").TakeRewards();
        Assert.Equal(1, Player.EventMarbleQuests[2].Point);

        var cards = mGame.Click("PopupEventMarble/Store").Window<PopupEventMarbleStore>().Node.GetInChildren<Game.Store.PackageCardList>()!;
        Assert.Equal(3, cards.Cards.Count());
        var dice = mGame.Count(ItemType.EventDice);
        for (var bought = 1; bought <= 3; bought++)
        {
            mGame.Click("Package10109/PurchaseButton").ConfirmPurchase();
        }

        // The third purchase uses up the package, so its card leaves the list and two of the three
        // remain.
        Assert.Equal((3, 2), (Player.TotalPurchaseData[10109], cards.Cards.Count()));
        mGame.Shot("events-dice-store-bought").ClaimMail();
        // The dice arrive by mail and are counted after it is claimed: three purchases of ten.
        Assert.Equal(dice + 30, mGame.Count(ItemType.EventDice));
        Open<PopupEventMarble>();
        cards = mGame.Click("PopupEventMarble/Store").Window<PopupEventMarbleStore>().Node.GetInChildren<Game.Store.PackageCardList>()!;
        Assert.Equal(2, cards.Cards.Count());
        // The store stays open while its week ends, and has to drop its remaining cards without
        // being reopened.
        mGame.PassTime(TimeSpan.FromDays(5)).Step(2);
        Assert.Empty(cards.Cards);
    }

    [Scenario]
    public void No_rush_opens_but_its_window_is_whole()
    {
        var rush = mGame.Read(() => MainWindowLinker.Instance.PopupEventCarrotDrawRush);
        // With no rush running, opening must finish at once and leave the window hidden, so that a
        // caller waiting for it is not held up.
        Assert.True(mGame.Read(() => rush.OpenPopup().IsDone && MainWindowLinker.Instance.PopupEventRushStore.OpenPopup().IsDone));
        Assert.False(rush.IsCanvasActive);

        // Sets up a running rush by hand: an end three days ahead and three quests with 30 points
        // to claim.
        Player.RushEventRemainTime = mGame.Clock.GetUtcNow().UtcDateTime.AddDays(3);
        foreach (var id in (int[])[1, 2, 3])
        {
            Player.EventCarrotDrawRushQuests[id] = new DailyQuestData(id) { Point = 30 };
        }

        mGame.Read(rush.Present);
        mGame.Refused(game => game.Click("AllGet"));
        // The refused claim must leave no points behind; the same click then succeeds and brings
        // one point for each of the three quests.
        Assert.Equal(0, Player.EventCarrotDrawRushPoint);
        mGame.Click("AllGet").TakeRewards().Click("Step1").Shot("events-rush-reward");
        // Step 1 cannot be taken while step 0 is unclaimed, so the toast comes first and the claim
        // below starts with Step0.
        AssertToast(Strings.PASS_HAVE_TO_BEFORE_REWARD_GET, mGame.Click("GetItem"));
        mGame.Back().Click("Step0").Click("GetItem").TakeRewards().Shot("events-rush", 2);
        // Taking a reward moves the reward count to 1 but does not spend the three points.
        Assert.Equal((3, 1), (Player.EventCarrotDrawRushPoint, Player.EventCarrotDrawRushReward));

        var windows = mGame.Read(() => MainWindowLinker.Instance);
        PopupEventRushBase[] others =
            [windows.PopupEventLettuceDrawRush, windows.PopupEventRabbitGrowthRush, windows.PopupEventArtifactDrawRush];
        foreach (var (index, other) in others.Index())
        {
            mGame.Back().Settle().Read(other.Present);
            mGame.Shot($"events-rush-{index + 2}");
        }
    }

    private static void AssertToast(int text, GameHarness game) => Assert.Equal(game.Text(text), game.Toast);

    /// <summary>
    /// The menu entry is the same whatever the week; T names the window that the current event is
    /// expected to open.
    /// </summary>
    private T Open<T>() where T : WindowBase => mGame.OpenMenu(MainMenuType.WeeklyEvent).Settle().Window<T>();
}
