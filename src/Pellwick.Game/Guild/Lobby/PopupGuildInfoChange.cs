/*
 * Fills the shared form from the cached guild and sends the edited notice, flag and way of
 * joining. After a successful edit the cache is refreshed before the popup closes with true; after
 * a failure it stays open. The join request list opens from here, and the badge is updated when
 * that list closes.
 */
namespace Pellwick.Game.Guild;

/// <summary>Where the leader and the officers edit the guild and reach its join requests.</summary>
public sealed class PopupGuildInfoChange : GuildFormBase
{
    private Label mText_GuildName = null!;
    private Node mObj_Requests = null!;

    public WindowResult<bool> OpenPopup()
    {
        var guild = GuildManager.MyGuild ?? new GuildInfo();
        mText_GuildName.Text = RichText.Literal(guild.Name);
        RefreshBadge();
        return OpenForm(guild.Icon, guild.AutoJoin, guild.Notice);
    }

    public void OnClickChange() => StartTask(CoChange());

    public void OnClickGuildJoinList() => StartTask(CoJoinList());

    protected override RectNode Build(Layout ui) => Form(ui, Strings.GUILD_EDIT,
        ui.Strong(out mText_GuildName).FontSize(40).Left(),
        ui.Actions(
            ui.Button(Tone.Blue, Strings.GUILD_JOIN_REQUESTS, OnClickGuildJoinList).With(ui.Badge(out mObj_Requests)),
            ui.Button(Tone.Green, Strings.GUILD_SAVE, OnClickChange)));

    private void RefreshBadge() => mObj_Requests.SetActive(EventBadgeHelper.HasGuildJoinRequestClaimable());

    private Routine CoChange()
    {
        var request = GuildNetwork.Edit(Notice, Icon, AutoJoin);
        yield return request;
        if (request.IsSucceeded)
        {
            yield return Wait.For(GuildManager.CoRefreshMine());
            CloseWith(true);
        }
    }

    private Routine CoJoinList()
    {
        var approved = MainWindowLinker.Instance.PopupGuildJoinList.OpenPopup();
        yield return approved;
        // Combined with the earlier answer, so a second visit to the list without an approval does
        // not cancel the first. The caller then refreshes even if no edit is saved.
        Answer |= approved.Value;
        RefreshBadge();
    }
}
