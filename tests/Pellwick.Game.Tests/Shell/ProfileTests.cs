/*
 * Checks the two things a player can change in the profile window, the picture and the nickname,
 * and restarts the game after a kill to see that the change was saved.
 */
namespace Pellwick.Game.Tests.Shell;

public sealed class ProfileTests
{
    [Scenario]
    public void Only_an_owned_rabbit_becomes_the_profile_picture()
    {
        const int OWNED = 20002;
        // A rabbit with no pieces still counts as owned.
        using var game = GameHarness.Start(player => player.RabbitData[OWNED] = new RabbitData(OWNED, piece: 0));
        game.Click("TopInfos/Profile");
        var list = game.Settle().Window<PopupProfileSelect>().Node.GetInChildren<RecyclingScroller<RabbitProto>>()!;

        game.Click(Cells().First(cell => cell.ProtoData!.ID == OWNED)).Settle().Shot("shell-profile");
        game.Wheel(game.PointOf(list.Node), notches: -100).Play(1);
        // Scrolling reuses the cells, so each one shown must have been filled again with the entry
        // its index now points to.
        Assert.All(Cells(), cell => Assert.Same(list.CellData[cell.DataIndex], cell.ProtoData));
        // The last rabbit in the list is not owned, so clicking it gives a message and leaves the
        // chosen picture alone.
        game.Click(Cells().Single(cell => cell.DataIndex == list.CellData.Count - 1));
        Assert.Equal(StringTable.GetString(Strings.NOT_HAVE_RABBIT), game.Toast);

        game.Back().Settle();
        Assert.Equal(OWNED, game.Restart(killed: true).Player.ProfileID);

        // Looks up the shown cells at every call, because scrolling changes which entries they
        // hold.
        IEnumerable<ProfileListCell> Cells() => list.ShownCells.Cast<ProfileListCell>();
    }

    [Scenario]
    public void Renaming_is_free_once_and_then_costs_gems()
    {
        using var game = GameHarness.Start();
        var price = DataManager.GameSettings.NicknameChangePrice;
        // One gem more than the price pays for a single rename and leaves 1, too little for
        // another.
        EventRewardHelper.SetCount(ItemType.FreeGem, price + 1);
        game.Click("TopInfos/Profile");

        game.Click("ChangeName").Click("Field").Type("Bramble!").Press(Key.Enter).Settle().Shot("shell-nickname-refused");
        // Backspace removes the exclamation mark for which the name was refused.
        game.Click("Field").Press(Key.End).Press(Key.Backspace).Press(Key.Enter).Click("Yes").Settle();
        Assert.True(game.Shows("Bramble"));
        Assert.Equal(price + 1, EventRewardHelper.TotalGem);

        game.Click("ChangeName").Settle().Shot("shell-nickname-paid").GiveNickname("Thistle");
        game.Click("ChangeName").Click("Field").Type("Nettle").Click("Submit");
        Assert.Equal(StringTable.GetString(Strings.ERR_NOT_ENOUGH_GEM), game.Toast);

        Assert.True(game.Restart(killed: true).Player.NicknameChangeUsed);
        Assert.Equal(("Thistle", 1), (UserManager.Instance.Nickname, EventRewardHelper.TotalGem));
    }
}
