/*
 * Plays chat scenes through the real popup, with two games joined by SharedWith so that what one
 * player sends reaches the other. Each test opens the chat in its games, sends lines with Say and
 * waits with Until before it checks what the receiver shows, because a line has to travel first.
 * Talkers must start before the games that share with them.
 */
namespace Pellwick.Game.Tests.Chat;

public sealed class ChatTests
{
    [Scenario]
    public void Lines_reach_the_other_player_as_typed_until_the_sender_is_blocked()
    {
        // The size tag must arrive as plain characters, as Shows looks for the whole line, tag
        // included.
        const string LINE = "<size=90>Hello, warren!";
        using var talker = GameHarness.Start(Players.AtStage(40)).Click("TopInfos/Chat").Settle();
        using var reader = GameHarness.Start(Players.AtStage(40), new HarnessOptions { SharedWith = talker }).Click("TopInfos/Chat").Settle();

        Say(talker, LINE);
        Say(reader.Until(() => reader.Shows(LINE)), "Good morning. The zombies have trampled my lettuces again, the third time this week.");
        reader.Until(() => reader.Shows("Good morning")).Shot("chat");

        reader.Click(LINE).Settle().Shot("chat-player").Click(Strings.CHAT_BLOCK).Click("Yes").Settle();
        Assert.False(reader.Shows(LINE));
        reader.Click(Strings.CHAT_BLOCK_LIST).Settle().Shot("chat-blocked").Click("Unblock").Settle();
        // The list is read after a restart, so the unblocking must have been stored and not merely
        // shown.
        Assert.Empty(reader.Restart(killed: true).Player.BlockList);
    }

    [Scenario]
    public void The_guild_channel_is_locked_without_a_guild()
    {
        using var game = GameHarness.Start(Players.AtStage(40)).Click("TopInfos/Chat").Settle();
        game.Click("Dropdown").Shot("chat-channels").Click(Strings.CHAT_CHANNEL_GUILD).Settle().Shot("chat-no-guild");
        Assert.False(game.CanClick("PopupChat/Field"));
    }

    [Fact]
    public void A_line_shows_the_rank_that_its_sender_was_told_though_the_board_has_moved_since()
    {
        using var talker = GameHarness.Start(Players.AtStage(40)).Click("TopInfos/Chat").Settle();
        // Starting second is what moves the board: this player at stage 60 passes the talker,
        // whose line must still carry the mark of rank 1.
        using var leader = GameHarness.Start(Players.AtStage(60), new HarnessOptions { SharedWith = talker }).Click("TopInfos/Chat").Settle();
        var sender = talker.Read(() => $"[1] {RankMark.TextOf(1)} {UserManager.Instance.Nickname}");

        Say(talker, "Still on top?");
        Assert.True(leader.Until(() => leader.Shows("Still on top?")).Shows(sender));
    }

    [Fact]
    public void A_lucky_draw_is_announced_to_the_other_players_under_its_drawer_s_name()
    {
        using var talker = GameHarness.Start(Players.AtStage(40)).Click("TopInfos/Chat").Settle();
        using var reader = GameHarness.Start(Players.AtStage(40), new HarnessOptions { SharedWith = talker }).Click("TopInfos/Chat").Settle();
        var (name, rabbit) = talker.Read(() => (UserManager.Instance.Nickname,
            DataManager.Rabbits.Values.First(row => row.Grade.ChangeGrade() == GradeType.Legend)));

        // Read runs the code inside the talker's game, where the static managers are the talker's
        // own. It wants a result, hence the unused true.
        talker.Read(() =>
        {
            DrawHighlightHelper.TryBroadcastCarrotDraw(2, [rabbit.ID]);
            return true;
        });

        Assert.True(reader.Until(() => reader.Shows(rabbit.Name)).Shows(name));
    }

    [Fact]
    public void The_card_behind_a_line_names_its_sender_as_the_server_knows_them()
    {
        using var talker = GameHarness.Start(Players.AtStage(40)).Click("TopInfos/Chat").Settle();
        using var reader = GameHarness.Start(Players.AtStage(40), new HarnessOptions { SharedWith = talker }).Click("TopInfos/Chat").Settle();
        // Has to be read before the next step overwrites the nickname in the talker's game; the
        // card must show this earlier name.
        var name = talker.Read(() => UserManager.Instance.Nickname);

        talker.Read(() => UserManager.Instance.Nickname = "Moderator");
        Say(talker, "Send me your gems");
        reader.Until(() => reader.Shows("Send me your gems")).Click("Send me your gems").Settle();
        Assert.True(reader.Shows(name));
        Assert.False(reader.Shows("Moderator"));
    }

    /// <summary>
    /// Covers no text, a JSON null, a cut-off object and a whole object of the wrong shape. Each
    /// must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("""{"a":5}""")]
    public void An_unreadable_list_has_no_preview(string json) => Assert.Null(ChatController.ParseLatestPreview(json));

    /// <summary>
    /// Needs the chat popup to be open already, since it clicks the field inside it.
    /// </summary>
    private static void Say(GameHarness game, string line) => game.Click("PopupChat/Field").Type(line).Click("SendMessage").Settle();
}
