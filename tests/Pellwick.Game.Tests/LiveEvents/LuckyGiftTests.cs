/*
 * Tests the lucky gift draw: its point rewards, bonuses, choice of grand prize, and the undoing of
 * a refused reward. The test framework creates a new instance for each test, so the harness in the
 * field is fresh every time and Dispose ends it. Tests call Open first, then draw by clicks or
 * through LuckyGiftDraw, and compare the player's saved counters. ChooseCostume needs the lucky
 * gift window to be open.
 */
using Pellwick.Game.LiveEvents;

namespace Pellwick.Game.Tests.LiveEvents;

public sealed class LuckyGiftTests : IDisposable
{
    private const int COSTUME = 10003;

    private readonly GameHarness mGame = GameHarness.Start(Players.AtStage(20) + Players.With(ItemType.Clover, 21));

    private UserData Player => mGame.Player;

    /// <summary>
    /// Looked up on each access, because the rows follow the player's data and the grand prize
    /// changes when it is chosen or replaced.
    /// </summary>
    private LuckyGiftRewardProto GrandPrize =>
        mGame.Read(() => LuckyGiftDraw.RowsOf(Player.LuckyGiftData).Single(row => row.LuckyGiftType == LuckyGiftType.Special_02));

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void Draws_earn_point_rewards_in_order_until_the_cycle_starts_over()
    {
        var window = Open();
        mGame.Shot("events-lucky").Click("Draw0").TakeRewards().Click("Draw1").Shot("events-lucky-drawing", 2).TakeRewards();
        // The two buttons draw 1 and 10 times: 11 draws, and 21 - 11 = 10 clovers left.
        Assert.Equal((11, 10), (Player.LuckyGiftDrawCount, mGame.Count(ItemType.Clover)));
        // The second point reward is refused until the first has been taken.
        mGame.Click(window.PointCells()[1]);
        Assert.Equal(mGame.Read(() => StringTable.GetString(Strings.PASS_HAVE_TO_BEFORE_REWARD_GET)), mGame.Toast);
        mGame.Click(window.PointCells()[0]).TakeRewards().Click(window.PointCells()[1]).TakeRewards();

        mGame.Arrange(() => UserManager.Instance.UpdateLuckyGiftQuest(DailyQuestType.StageClear, 3));
        mGame.Click("PopupLuckyGift/Quest").Click("PopupLuckyGiftQuest/Get").TakeRewards().Shot("events-lucky-quests").Back();
        ChooseCostume();
        mGame.Shot("events-lucky-played").Click("PopupLuckyGift/Store").Shot("events-lucky-store").Restart(killed: true);
        Assert.Equal((2, 12, COSTUME), (Player.LuckyGiftReward, mGame.Count(ItemType.Clover), GrandPrize.ItemID));

        mGame.Later(8);
        // Eight days later a new cycle has begun, so draws, point rewards and quest claims are
        // back at their start.
        Assert.Equal((0, 0, false), (Player.LuckyGiftDrawCount, Player.LuckyGiftReward, Player.LuckyGiftQuest[1].Get));
    }

    [Fact]
    public void A_draw_that_is_due_both_bonuses_adds_both()
    {
        Open();
        var draw = new LuckyGiftDraw([]);
        // The next draw is number 600, at which both bonuses are due; they follow the ordinary
        // pick, giving three rows in a fixed order.
        Player.LuckyGiftDrawCount = 599;
        Assert.True(mGame.Read(() => draw.TryDraw(1)));
        Assert.NotEqual(LuckyGiftType.Special_02, draw.Selection[0].LuckyGiftType);
        Assert.Equal([LuckyGiftType.Special_01, LuckyGiftType.Special_02], draw.Selection.Skip(1).Select(row => row.LuckyGiftType));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_costume_won_or_obtained_elsewhere_gives_way_to_another_grand_prize(bool obtainedElsewhere)
    {
        var window = Open();
        ChooseCostume();
        // One short of the deciding count, so the single draw below must bring the grand prize.
        Player.LuckyGiftDrawCount = GrandPrize.DecideCount - 1;
        if (obtainedElsewhere)
        {
            mGame.Read(() => UserManager.Instance.GrantCostume(COSTUME, out _));
        }

        mGame.Click("Draw0").TakeRewards();
        // The slot on screen must already show the replacement, before any restart.
        Assert.Equal(GrandPrize, window.Node.GetInChildren<LuckySlot>()!.ProtoData);
        mGame.Restart(killed: true);
        Assert.NotEqual(COSTUME, GrandPrize.ItemID);
        Assert.True(obtainedElsewhere || Player.CostumeData.ContainsKey(COSTUME));
    }

    [Fact]
    public void A_refused_point_reward_takes_its_costume_back()
    {
        // Turns the first point reward into a costume before the window opens, so the refused save
        // has a costume to take back.
        mGame.Arrange(() => TableEdits.Change<LuckyGiftPointRewardProto>(
            1, row => row with { RewardType = ItemType.Costume, RewardID = COSTUME, Value = 0 }));
        var window = Open();
        mGame.Refused(game => game.Click(window.PointCells()[0]));
        Assert.Equal((0, false), (Player.LuckyGiftReward, Player.CostumeData.ContainsKey(COSTUME)));
        // The grand prize slots must be complete again too, as granting a costume can alter them.
        Assert.Equal(UserManager.LuckyGiftSpecial02SlotCount, Player.LuckyGiftSpecial02Data.Count);
    }

    private PopupLuckyGift Open() => mGame.OpenMenu(MainMenuType.LuckyGift).Settle().Window<PopupLuckyGift>();

    private void ChooseCostume()
    {
        var cells = mGame.Click("LastSpecialReward").Window<PopupLuckyGiftSpecialChange>()
            .Node.GetAllInChildren<LuckyGiftSpecialChangeListCell>();
        // Selecting a cell only marks the costume; ChangeReward makes the choice.
        mGame.Click(cells.Single(cell => cell.ProtoData.ItemID == COSTUME)).Shot("events-lucky-choice").Click("ChangeReward").Settle();
    }
}
