/*
 * Shows one applicant, with two buttons that hand the request to the enclosing PopupGuildJoinList,
 * which sends the answer.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildJoinWaitMemberListCell : RecyclingCell, IRecyclingCell<GuildJoinRequestInfo>
{
    /// <summary>
    /// The button lambdas read this at the moment of the tap, so they act on the applicant shown
    /// last.
    /// </summary>
    private GuildJoinRequestInfo mData = null!;
    private PlayerLine mPlayer = null!;

    private PopupGuildJoinList Window => Node.GetInParent<PopupGuildJoinList>()!;

    public void UpdateContent(GuildJoinRequestInfo data)
    {
        mData = data;
        mPlayer.Show(data.ProfileName, data.Nickname, data.Level);
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.View(out mPlayer),
        ui.IconButton(Tone.Red, Skin.Close, () => Window.OnClickReject(mData), Layout.SMALL_BUTTON).Named("Reject"),
        ui.SmallButton(Tone.Green, Strings.GUILD_APPROVE, () => Window.OnClickJoin(mData)).Named("Approve"));
}
