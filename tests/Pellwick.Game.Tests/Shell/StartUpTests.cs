namespace Pellwick.Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void A_second_start_returns_to_the_same_account_without_a_click()
    {
        using var game = GameHarness.Start(Players.AtStage(2) + Players.With(ItemType.Gold, 777));
        var uid = UserManager.Instance.UID;
        var logins = game.Backend.Faults.CountOf("customAuth");

        game.Reboot().Until(() => game.IsOnMainScreen);

        Assert.Equal(uid, UserManager.Instance.UID);
        Assert.Equal(777, EventRewardHelper.Count(ItemType.Gold));

        // The warm-up and one sign-in: leaving the title must not start its sequence again.
        Assert.Equal(logins + 2, game.Backend.Faults.CountOf("customAuth"));
        Assert.NotEqual(PlatformServices.Device.UniqueId, PlatformBase.GetOrCreateGuestUuid());
    }
}
