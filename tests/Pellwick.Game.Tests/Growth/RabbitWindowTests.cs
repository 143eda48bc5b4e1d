/*
 * Plays the rabbit tab through a running game: each test seeds a player, clicks nodes by name, and
 * then checks toasts, live data or what is left after a restart. Start opens the tab, Owning hands
 * out rabbits, and Deck and Cell translate between slots, windows and rabbit IDs. Where a test
 * restarts with killed: true, the window had no chance to save on closing, so only saves made
 * earlier can explain the result. Seeding is part of starting the game, so it comes before any
 * click.
 */
namespace Pellwick.Game.Tests.Growth;

public sealed class RabbitWindowTests
{
    private const int ARCHER = 10001, FARMHAND = 10002, SLINGER = 10003, KNIGHT = 20002, KING = 50001, DRAGON_RIDER = 50007;
    private const int FIRST_FURROW = 1001;

    [Scenario]
    public void Rabbits_are_placed_by_hand_and_automatically()
    {
        // Seven rabbits are owned because the automatic batch is expected to fill exactly seven
        // slots; an ID of 0 in the deck counts as empty.
        using var game = Start(Players.AtStage(22) + Owning(3, ARCHER, FARMHAND, SLINGER, KNIGHT, 30009, 40005, KING));
        game.Click("AutoBatch").Shot("rabbits-team");
        Assert.Equal(7, Deck(game).Count(id => id > 0));

        // The two IDs are noted before slots 0 and 6 are tapped, since both rabbits are put back
        // by hand later. The rabbit clicked next must still be in the team to earn the toast, so
        // ARCHER stands in when SLINGER was the one in slot 6.
        var (first, last) = (Deck(game)[0], Deck(game)[6]);
        game.Click("Slot0").Click("Slot6").Click("Actions/Batch").Click(Cell(game, SLINGER == last ? ARCHER : SLINGER));
        AssertToast(game, Strings.ALREADY_BATCH_RABBIT);
        game.Click(Cell(game, DRAGON_RIDER));
        AssertToast(game, Strings.NOT_HAVE_RABBIT);

        // The same rabbit is refused in slot 6 but accepted in slot 0. It stays picked after the
        // refusal, which is why Slot0 is tapped without choosing the cell again.
        game.Click(Cell(game, first)).Shot("rabbits-placing", 2.2f).Click("Slot6");
        AssertToast(game, Strings.STAGE_FRONT_ROW_RABBIT_LIMIT);
        game.Click("Slot0");

        // A slot tapped before any rabbit is picked waits for one.
        game.Click("Actions/Batch").Click("Slot6").Click(Cell(game, last));
        Assert.Equal((first, last), (Deck(game)[0], Deck(game)[6]));

        // Each change is saved as it is made, so killing the game with the window open keeps the team.
        var deck = Deck(game);
        Assert.Equal(deck, Deck(game.Settle().Restart(killed: true)));
    }

    [Scenario]
    public void An_upgrade_survives_quitting_with_its_window_open()
    {
        // Two pieces pay for exactly two upgrades, so the third attempt below meets the
        // missing-piece toast and the restart finds Upgrade at 2.
        using var game = Start(Players.AtStage(12) + Owning(2, KING));
        var before = game.Read(() => StatusHelper.GetRabbitHp(DataManager.Rabbits[KING]));
        game.Click(Cell(game, KING)).Shot("rabbits-info").Click("Special0").Shot("rabbits-skill-help").Back();
        game.Click("OnValueChangedMaxLevel");
        // The expected text comes from the same helper at level 30, so the test follows the data
        // table instead of fixing a number.
        Assert.True(game.Shows(game.Read(() => $"{StatusHelper.GetRabbitHp(DataManager.Rabbits[KING], 30)}")));

        game.Click("PopupRabbitInfo/Upgrade").Shot("rabbits-upgraded").Back().Click("PopupRabbitInfo/Upgrade").Back();
        game.Click("PopupRabbitInfo/Upgrade");
        AssertToast(game, Strings.ERR_NOT_ENOUGH_PIECE);

        Assert.Equal(2, game.Restart().Player.RabbitData[KING].Upgrade);
        Assert.True(game.Read(() => StatusHelper.GetRabbitHp(DataManager.Rabbits[KING])) > before);
        // A rabbit that is not owned still opens its info window, but its upgrade button must
        // refuse clicks.
        game.OpenTab(MainBottomType.Rabbit).Click(Cell(game, DRAGON_RIDER)).Shot("rabbits-not-owned");
        Assert.False(game.CanClick("PopupRabbitInfo/Upgrade"));
    }

    [Fact]
    public void An_upgrade_survives_a_kill_with_its_window_open()
    {
        using var game = Start(Players.AtStage(12) + Owning(2, KING));
        game.Click(Cell(game, KING)).Click("PopupRabbitInfo/Upgrade").Back().Settle();
        // Pieces are read after the upgrade has been paid, so the comparison shows that cost and
        // level were saved together.
        var pieces = game.Player.RabbitData[KING].Piece;
        var king = game.Restart(killed: true).Player.RabbitData[KING];
        Assert.Equal((1, pieces), (king.Upgrade, king.Piece));
    }

    [Fact]
    public void Upgrade_all_chains_levels_up_to_the_cap()
    {
        // ARCHER's 14 pieces carry it to upgrade 3 with none left, while KING has more than enough
        // and stops at 30. The toast counts levels, not rabbits: 3 + 30 = 33.
        using var game = Start(Players.AtStage(12) + Owning(14, ARCHER) + Owning(9999, KING));
        game.Click("BatchUpgrade").Settle();
        Assert.Equal(game.Text(Strings.BATCH_UPGRADE_RESULT, 33), game.Toast);

        // Nothing is left to do on a second run: one rabbit is out of pieces and the other is at
        // its cap.
        game.Click("BatchUpgrade");
        AssertToast(game, Strings.RABBIT_BATCH_UPGRADE_NONE);
        var rabbits = game.Restart(killed: true).Player.RabbitData;
        Assert.Equal((3, 0, 30), (rabbits[ARCHER].Upgrade, rabbits[ARCHER].Piece, rabbits[KING].Upgrade));
    }

    [Scenario]
    public void A_collection_raises_its_stat_and_is_taken_back_when_its_save_fails()
    {
        using var game = Start(Players.AtStage(12) + Owning(0, ARCHER, FARMHAND, SLINGER));
        var hp = game.Read(() => StatusHelper.GetSmartFarmHp());
        game.Click("Collection").Shot("collections-rabbits");
        // Only one save is refused, so the next click on the same button can succeed. Both log
        // messages must be announced beforehand, because an unexpected error fails the frame.
        game.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        game.Click("CollectionDialogRabbit/Upgrade").Settle();
        Assert.Equal(hp, game.Read(() => StatusHelper.GetSmartFarmHp()));

        game.Click("CollectionDialogRabbit/Upgrade").Settle();
        Assert.True(game.Read(() => StatusHelper.GetSmartFarmHp()) > hp);
        // All members are still at upgrade 0, which is enough for the collection's first level but
        // not for its second.
        game.Click("CollectionDialogRabbit/Upgrade");
        AssertToast(game, Strings.CHECK_CONDITION_TRY_AGAIN);

        // The level is kept although the game is killed with the window still open.
        game.Click("PopupCollection/Tab1").Shot("collections-parts", 2.2f);
        Assert.Equal(1, game.Restart(killed: true).Player.RabbitCollectionData[FIRST_FURROW].Level);
    }

    [Fact]
    public void Only_the_weakest_members_hold_a_collection_back()
    {
        using var game = GameHarness.Start(Players.AtStage(12) + Owning(0, ARCHER, FARMHAND, SLINGER));
        (int Level, int[] Members, int Need, bool CanUpgrade, int Locked)[] cases =
            [(0, [0, 0, 0], 0, true, 0), (2, [5, 2, 4], 2, true, 0), (4, [5, 1, 2], 2, false, 1), (30, [0, 30, 30], 1, false, 0)];
        // The expected need fits the lesser of the collection's level and the lowest member's
        // upgrade plus one. At level 4 with members 5, 1 and 2 that is min(4, 1 + 1) = 2, so only
        // the member at 1 is locked. At level 30 nothing can be upgraded and no slot counts as
        // locked, even with a member at 0.
        foreach (var (level, members, need, canUpgrade, locked) in cases)
        {
            Assert.Equal((need, canUpgrade, locked), game.Read(() =>
            {
                var row = DataManager.RabbitCollections[FIRST_FURROW];
                UserManager.UserData.RabbitCollectionData[row.ID].Level = level;
                row.RabbitIDs.Zip(members).ToList().ForEach(member =>
                    UserManager.UserData.RabbitData[member.First].Upgrade = member.Second);
                return (CollectionHelper.GetNeedUpgradeNum(row), CollectionHelper.CanUpgrade(row),
                    row.RabbitIDs.Count(id => CollectionHelper.IsSlotLocked(row, id)));
            }));
        }
    }

    [Fact]
    public void Every_skill_perk_has_a_description_with_all_its_numbers()
    {
        using var game = GameHarness.Start(Players.AtStage(12));
        // Rows without a skill give an empty string and pass. In the others a remaining "[#" means
        // a placeholder that was never replaced by its number.
        var texts = game.Read(() => DataManager.Rabbits.Values.SelectMany(rabbit => Enumerable.Range(0, rabbit.SpecialType.Length)
            .Select(row => RabbitSkillText.SkillOfRow(rabbit, row) is { } skill
                ? RabbitSkillText.FormatDescription(skill, RabbitSkillText.ValueAtRow(rabbit, row))
                : "")).ToList());
        Assert.All(texts, text => Assert.DoesNotContain("[#", text));
    }

    [Scenario]
    public void Skills_are_upgraded_singly_and_all_at_once()
    {
        using var game = GameHarness.Start(Players.AtStage(12) + (player => player.SkillData[10001].Piece = 20));
        game.Read(() => MainWindowLinker.Instance.PopupSkill.OpenPopup());
        game.Shot("skills-list").Click(game.CellOf(DataManager.Skills[10001])).Shot("skills-info").Click("Special2").Shot("skills-card").Back();
        // One upgrade is made singly and the batch adds two more, which gives the 3 checked after
        // the restart.
        game.Click("PopupSkillInfo/Upgrade").Shot("skills-upgraded").Back().Settle().Back().Click("BatchUpgrade").Settle();
        Assert.Equal(game.Text(Strings.BATCH_UPGRADE_RESULT, 2), game.Toast);
        Assert.Equal(3, game.Restart(killed: true).Player.SkillData[10001].Upgrade);
    }

    [Scenario]
    public void The_first_rabbit_guide_holds_the_player_back_once_and_fields_a_ranged_rabbit()
    {
        using var game = Start(Players.AtStage(3) + Owning(0, KING, ARCHER));
        game.Window<PopupTutorialHelp>();
        // The first Back dismisses the help; the second tries to leave and is answered by the
        // toast, because no rabbit has been fielded yet.
        game.Shot("rabbits-guide").Back().Shot("rabbits-guide-hand").Back();
        AssertToast(game, Strings.GUIDE_BATCH_FIRST);

        game.Click("AutoBatch").Shot("rabbits-guide-done", 2.2f);
        // KING is owned as well, so finding ARCHER in the first slot shows that the choice was not
        // simply the first rabbit handed out.
        Assert.Equal(ARCHER, Deck(game)[0]);
    }

    private static GameHarness Start(PlayerSetup player) => GameHarness.Start(player).OpenTab(MainBottomType.Rabbit);

    /// <summary>
    /// Replaces any entry the player already had for these IDs and gives each one the same number
    /// of pieces. Setups joined with + run from left to right, so this must follow the stage setup
    /// it adds to.
    /// </summary>
    private static PlayerSetup Owning(int pieces, params int[] rabbits) =>
        player => Array.ForEach(rabbits, id => player.RabbitData[id] = new RabbitData(id, pieces));

    /// <summary>
    /// Builds a new array in slot order on each call, so an earlier result can be compared with a
    /// later one.
    /// </summary>
    private static int[] Deck(GameHarness game) => [.. game.Player.RabbitDeck[RabbitDeckType.Stage].Select(entry => entry.ID)];

    private static Node Cell(GameHarness game, int rabbit)
    {
        game.Window<PopupRabbit>();
        return game.CellOf(DataManager.Rabbits[rabbit]);
    }

    private static void AssertToast(GameHarness game, int text) => Assert.Equal(game.Text(text), game.Toast);
}
