/*
 * Checks the ranking boards, the player cards opened from them, and the formatting of scores. The
 * board tests run two games against one shared backend, so that one player's result shows up on
 * the other's board. Read runs in the context of its own game, while UserManager.Instance used
 * directly belongs to the game started last. The remaining tests feed profiles and rows straight
 * to the code that shows them.
 */
namespace Pellwick.Game.Tests.Rankings;

public sealed class RankingTests
{
    [Scenario]
    public void The_stage_board_is_in_order_and_opens_a_players_card()
    {
        using var leader = GameHarness.Start(Players.Veteran + Players.AtStage(40));
        // Declared second and so disposed first, before the game whose backend it shares.
        using var game = GameHarness.Start(Players.AtStage(35), new HarnessOptions { SharedWith = leader });
        var leaderName = leader.Read(() => UserManager.Instance.Nickname);

        game.OpenMenu(MainMenuType.Ranking);
        var board = game.Settle().Shot("ranking-stage").Window<PopupRanking>().Node.GetInChildren<RecyclingScroller<RankData>>()!;
        // Stage 40 ranks above stage 35, so the leader comes first.
        Assert.Equal([leaderName, UserManager.Instance.Nickname], board.CellData.Select(entry => entry.Data?.Nickname));

        game.Click(leaderName).Settle().Shot("ranking-player").Back();
        game.Click(Strings.RANK_TAB_KILLS).Settle().Shot("ranking-kills").Click(Strings.RANK_TAB_WAVES).Settle().Shot("ranking-waves");
        game.Click("RankingReward").Settle().Shot("ranking-rewards");
    }

    [Fact]
    public void A_row_of_the_weekly_kills_opens_a_card_that_tells_the_stage()
    {
        // The kills have to be earned in a battle that is won and left before the second player
        // opens the board.
        using var hunter = GameHarness.Start(Players.Veteran).StartStage(31).Win().LeaveBattle();
        using var game = GameHarness.Start(Players.AtStage(35), new HarnessOptions { SharedWith = hunter });
        game.OpenMenu(MainMenuType.Ranking).Click(Strings.RANK_TAB_KILLS).Settle().Click(hunter.Read(() => UserManager.Instance.Nickname));
        Assert.True(game.Settle().Shows("Best stage"));
    }

    [Fact]
    public void A_profile_of_unknown_things_fills_a_card_and_an_unreadable_one_opens_none()
    {
        using var game = GameHarness.Start(Players.AtStage(35));
        // These range from nothing at all through broken JSON and missing lists to a level too
        // large for an integer.
        foreach (var unreadable in new[] { null, "{}", "[", """{"skill":[]}""", """{"skill":[],"rabbit":[],"level":1e99}""" })
        {
            GuildNetwork.OpenMemberInfo(unreadable);
            Assert.IsNotType<PopupUserInfo>(game.Settle().TopWindow);
        }

        // Null entries and IDs that no table knows do not stop the card from opening, and the tag
        // in the nickname is shown as plain text.
        GuildNetwork.OpenMemberInfo("""
            {"nickname":"<b>Eve","costume_id":7,"profile_id":7,"turret":{"id":7},"skill":[null,{"id":7}],"rabbit":[null,{"id":7}]}
            """);
        Assert.True(game.Settle().Shows("<b>Eve"));
    }

    [Fact]
    public void A_row_without_a_board_counts_kills_and_stage_scores_stay_inside_the_table()
    {
        using var game = GameHarness.Start();
        var layer = Layout.Kit.Layer("Test", Layers.SCENE + 1);
        layer.SetParent(null);
        var cell = Layout.Create<RankingListCell>(layer);
        // The cast picks the constructor that takes a string. The score 1234.9 is cut to 1234, not
        // rounded to 1235.
        cell.UpdateContent(new RankData(4, 1234.9, (string?)null));
        Assert.Contains(cell.Node.GetAllInChildren<Label>(), label => label.PlainText == RankingDialogDaily.FormatKills(1234));

        var stages = new RankingDialogStage();
        // Stages are numbered from 1, so Count is the key of the last one.
        var (first, last) = (DataManager.Stages[1].Stage, DataManager.Stages[DataManager.Stages.Count].Stage);
        // Score 0 is raised to the first stage, 99,999 is lowered to the last, and an unranked
        // player gets 0.
        Assert.Equal(
            [$"{StringTable.GetString(Strings.STAGE)}\n{first}", $"{StringTable.GetString(Strings.STAGE)}\n{last}", $"{StringTable.GetString(Strings.STAGE)}\n0"],
            [stages.FormatRankScore(0), stages.FormatRankScore(99_999), ((IRankScoreFormatter)stages).FormatUnranked()]);
    }
}
