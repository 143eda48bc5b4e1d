/*
 * Plays guild life from founding to deletion, including the store, raid and chat. Founder creates
 * a guild and returns its master's game; OpenGuild, Join and Confirm carry the steps the tests
 * repeat. A second player is a second harness started with SharedWith, so what one does reaches
 * the other through the common backend. Restarts make a game load its guild state afresh.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Guild;

public sealed class GuildTests
{
    private const string NAME = "Burrowers";
    private const int PURSE = 5000;

    private static readonly PlayerSetup Veteran = Players.Veteran + Players.With(ItemType.FreeGem, PURSE) + Players.With(ItemType.GuildRaidTicket, 1);

    [Scenario]
    public void A_guild_is_paid_for_once_and_is_remembered_after_a_restart()
    {
        using var game = Founder().Shot("guild-lobby");
        // The notice was typed with tags, and they must be found intact in what is shown.
        Assert.True(game.Shows("Carrots for <b>all</b>"));

        game.Restart(killed: true).Settle();
        Assert.Equal((NAME, true), (GuildManager.MyGuild?.Name, GuildManager.IsMaster));
        // The price is taken off exactly once, even after the killed game has loaded again.
        Assert.Equal(PURSE - GuildManager.CreateGemPrice, EventRewardHelper.TotalGem);
    }

    [Scenario]
    public void An_applicant_is_approved_promoted_and_thrown_out()
    {
        using var master = Founder(needsApproval: true);
        using var applicant = OpenGuild(GameHarness.Start(Veteran, new HarnessOptions { SharedWith = master }));
        // The nickname comes from a static manager while two games are alive, so it is read
        // through the applicant's own harness.
        var nickname = applicant.Read(() => UserManager.Instance.Nickname);
        applicant.Click("Tab1/Lock");
        Assert.Equal(StringTable.GetString(Strings.GUILD_TAB_LOCKED_NOTICE), applicant.Toast);
        applicant.Click(Strings.GUILD_TAB_LIST).Settle().Shot("guild-list").Click(NAME).Settle().Shot("guild-info").Click("PopupGuildInfo/Join").Settle();

        master.Click(Strings.GUILD_EDIT).Settle().Shot("guild-edit").Click("GuildJoinList").Settle().Shot("guild-requests").Click("Approve").Settle();
        OpenGuild(master.Restart()).Click(nickname).Settle().Shot("guild-member").Click(Strings.GUILD_APPOINT_SUB_MASTER);
        Confirm(master);
        // The applicant learns of its new rank by restarting, so the answer comes from the backend
        // and not from the master's game.
        Assert.True(applicant.Restart().Settle().Read(() => GuildManager.IsMasterOrSub));

        Confirm(master.Click(nickname).Click(Strings.GUILD_KICK));
        Assert.False(applicant.Restart().Settle().Read(() => GuildManager.IsInGuild));
    }

    [Scenario]
    public void Donations_earn_coins_and_a_store_purchase_that_cannot_be_saved_is_undone()
    {
        using var game = Founder();
        game.Click(Strings.GUILD_DONATE).Settle().Shot("guild-donation").Click("DonationFree").Back().Settle();
        Assert.True(EventRewardHelper.Count(ItemType.GuildCoin) > 0);

        var rabbitOffer = DataManager.GuildStores.Values.First(row => row.ItemType == ItemType.Rabbit);
        // The player gets exactly the price in coins, so a completed purchase leaves 0 and an
        // undone one leaves the full price.
        OpenGuild(game.Become(Players.With(ItemType.GuildCoin, rabbitOffer.Price))).Click(Strings.GUILD_TAB_STORE).Settle().Shot("guild-store");
        game.Backend.RefuseNextSave();
        // An empty expectation excuses every logged error, though exceptions still fail the test.
        Confirm(game.ExpectError("").Click($"Offer{rabbitOffer.ID}/Buy"));
        Assert.Equal(((long)rabbitOffer.Price, false), (EventRewardHelper.Count(ItemType.GuildCoin), game.Player.RabbitData.ContainsKey(rabbitOffer.ItemID)));

        // The same offer is bought again after a kill, then the game is killed once more, so both
        // the coins and the rabbit are read from saved data.
        Confirm(OpenGuild(game.Restart(killed: true)).Click(Strings.GUILD_TAB_STORE).Click($"Offer{rabbitOffer.ID}/Buy")).Restart(killed: true);
        Assert.Equal((0L, true), (EventRewardHelper.Count(ItemType.GuildCoin), game.Player.RabbitData.ContainsKey(rabbitOffer.ItemID)));
    }

    [Scenario]
    public void A_raid_needs_a_deck_and_its_damage_reaches_the_boards()
    {
        using var game = Founder();
        // An ID of 0 empties a place. With no rabbit fielded, the start button must answer with a
        // toast and stay on the main screen.
        game.Player.RabbitDeck[RabbitDeckType.GuildRaid].ForEach(place => place.ID = 0);
        game.Click(Strings.GUILD_TAB_RAID).Settle().Shot("guild-raid").Click("GuildDialogRaid/BattleStart").Settle();
        Assert.Equal((true, true), (game.IsOnMainScreen, game.Toast is not null));

        game.Click("Slot0").Settle().Shot("dungeon-deck").Back().Settle();
        // The automatic deck fills the places emptied above. The scene's name changes before the
        // battle is ready for Fight, hence the second wait for IsInBattle.
        game.Click(Strings.GUILD_RAID_AUTO_DECK).Settle().Click("GuildDialogRaid/BattleStart").Until(() => Scenes.ActiveName == SceneNames.BATTLE);
        game.Until(() => game.IsInBattle).Fight().Window<PopupGuildRaidResult>();

        OpenGuild(game.Restart()).Click(Strings.GUILD_TAB_RAID).Settle().Shot("guild-raid-hit");
        Assert.False(game.Shows(Strings.GUILD_RAID_NO_DAMAGE));
        game.Click("GuildDialogRaid/Ranking").Settle().Shot("guild-raid-ranking").Click("PopupGuildRaidRanking/Tab1").Shot("guild-raid-rewards");
    }

    [Fact]
    public void A_taken_name_costs_nothing_and_an_open_guild_lets_a_player_in_but_not_back_on_the_same_day()
    {
        using var master = Founder();
        using var game = OpenGuild(GameHarness.Start(Veteran, new HarnessOptions { SharedWith = master }));
        // The founder already holds this name, so creation fails after the confirmation and the
        // purse must still be full.
        Confirm(game.Click(Strings.GUILD_CREATE).Click("Name").Type(NAME).Click("PopupGuildCreate/Create"));
        Assert.Equal((StringTable.GetString(Strings.GUILD_ERR_NAME_TAKEN), PURSE), (game.Toast, (int)EventRewardHelper.TotalGem));

        game.Back().Click(Strings.GUILD_TAB_LIST).Click("GuildDialogList/Field").Type("nobody").Press(Key.Enter).Settle();
        Assert.False(game.Shows(NAME));
        // This guild takes players without approval, so the first Join succeeds at once. The
        // withdrawal is confirmed on the next line, and the second Join is then turned down with
        // the lock notice.
        Join(game.Click(Strings.GUILD_TAB_LOBBY)).Click(Strings.GUILD_TAB_LOBBY).Click(Strings.GUILD_WITHDRAW);
        Join(Confirm(game));
        Assert.Equal((StringTable.GetString(Strings.GUILD_JOIN_LOCK_NOTICE), false), (game.Toast, GuildManager.IsInGuild));

    }

    [Fact]
    public void Two_members_wear_down_one_boss()
    {
        using var master = Founder();
        using var member = OpenGuild(GameHarness.Start(Veteran, new HarnessOptions { SharedWith = master }));
        Join(member).Click(Strings.GUILD_TAB_RAID).Settle().Click("GuildDialogRaid/BattleStart").Until(() => member.IsInBattle).Fight()
            .Window<PopupGuildRaidResult>();

        master.Restart().StartBattle(BattleType.GuildRaid);
        // The master has not fought yet, so any health missing from the shared boss was taken by
        // the member.
        Assert.True(master.Read(() => GameInstanceManager.Instance.NextBattleInfo is GuildRaidBattleInfo raid && raid.SharedHp < raid.MaxHp));
    }

    [Fact]
    public void A_login_forgets_the_guild_of_the_account_before()
    {
        using var game = GameHarness.Start(Veteran);
        // Plants a foreign guild in the static manager; entering again through the title with a
        // player who has none must clear it.
        GuildManager.ApplyMine(new ResponseGuildGetMine { Guild = new GuildInfo { GuildId = "other" } });
        GameInstanceManager.Instance.ChangeSceneAsync(SceneNames.TITLE);
        game.Until(() => !game.IsOnMainScreen).EnterGame();
        Assert.False(GuildManager.IsInGuild);
    }

    [Fact]
    public void The_guilds_chat_lines_go_with_the_guild()
    {
        const string LINE = "Members only";
        // Two Backs leave the guild window so that the chat button can be reached. The line is
        // awaited on screen before closing, which proves it was there to be removed.
        using var game = Founder().Back().Settle().Back().Settle().Click("TopInfos/Chat").Click("Dropdown").Click(Strings.CHAT_CHANNEL_GUILD);
        game.Settle().Click("PopupChat/Field").Type(LINE).Press(Key.Enter).Until(() => game.Shows(LINE)).Settle().Back().Settle();

        Confirm(OpenGuild(game).Click(Strings.GUILD_DELETE)).Back().Settle().Back().Settle().Click("TopInfos/Chat").Settle();
        Assert.False(game.Shows(LINE));
    }

    [Fact]
    public void A_raid_week_stays_open_until_the_backend_has_answered_its_claim()
    {
        using var game = GameHarness.Start(Veteran).Settle();
        var week = game.Player.GuildRaidSettledWeek;
        // The claim keeps failing, so the settled week must not move although seven days have
        // passed. Once the faults are cleared, a restart claims it and the week advances by one.
        game.ExpectError("GuildRaidClaimReward").Backend.Faults.FailAlways("GuildRaidClaimReward", Fault.Refused);
        Assert.Equal(week, game.PassTime(TimeSpan.FromDays(7)).Restart().Settle().Player.GuildRaidSettledWeek);

        game.Backend.Faults.Clear();
        Assert.Equal(week + 1, game.Restart().Settle().Player.GuildRaidSettledWeek);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The guild accepts players at once
    /// unless needsApproval is set.
    /// </summary>
    private static GameHarness Founder(bool needsApproval = false)
    {
        var game = OpenGuild(GameHarness.Start(Veteran)).Shot("guild-none");
        game.Click(Strings.GUILD_CREATE).Click("Name").Type(NAME).Click("Notice").Type("Carrots for <b>all</b>");
        game.Click(needsApproval ? Strings.GUILD_ACCEPT_JOIN : Strings.GUILD_AUTO_JOIN).Shot("guild-create");
        return Confirm(game.Click("PopupGuildCreate/Create"));
    }

    /// <summary>
    /// Needs the guild window open with NAME in its list, and does not check whether joining
    /// worked.
    /// </summary>
    private static GameHarness Join(GameHarness game) => game.Click(Strings.GUILD_TAB_LIST).Click(NAME).Click("PopupGuildInfo/Join").Settle();

    private static GameHarness Confirm(GameHarness game) => game.Click("Yes").Settle();

    private static GameHarness OpenGuild(GameHarness game) => game.OpenMenu(MainMenuType.Guild).Settle();
}
