namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>From the main screen: opens the guild window, which shows its lobby first.</summary>
    public GameHarness OpenGuild() => OpenMenu(MainMenuType.Guild).Settle();

    /// <summary>From the main screen: founds a guild, for its price in gems, and is left in its lobby.</summary>
    /// <param name="needsApproval">Whoever asks to join waits until a master lets them in.</param>
    public GameHarness FoundGuild(string name, bool needsApproval = false)
    {
        OpenGuild().Click(Strings.GUILD_CREATE).Click("Name").Type(name);
        return Click(needsApproval ? Strings.GUILD_ACCEPT_JOIN : Strings.GUILD_AUTO_JOIN).Click("PopupGuildCreate/Create").Click("Yes").Settle();
    }

    /// <summary>From the main screen: asks to join a guild from its card in the list, and is in it at once if the guild takes all.</summary>
    public GameHarness AskToJoin(string name) =>
        OpenGuild().Click(Strings.GUILD_TAB_LIST).Click(name).Click("PopupGuildInfo/Join").Settle();
}
