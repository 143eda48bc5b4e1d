/*
 * Loads the waiting requests at each opening and sends an approval or a rejection for the one
 * tapped. An answered applicant is taken out of the local list without another load. After each
 * successful load or answer the new count goes to GuildManager.
 */
namespace Pellwick.Game.Guild;

/// <summary>The players who wait to join. It answers whether any was approved.</summary>
public sealed class PopupGuildJoinList : PopupBase<bool>
{
    private RecyclingScroller<GuildJoinRequestInfo> mScrollView = null!;

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mScrollView.CellData = [];
        // The list stays empty until CoLoad has its answer, and this keeps the text for no
        // requests from showing too early.
        mScrollView.EmptyState!.SetActive(false);
        StartTask(CoLoad());
        return result;
    }

    public void OnClickJoin(GuildJoinRequestInfo applicant) => StartTask(CoAnswer(applicant, approve: true));

    public void OnClickReject(GuildJoinRequestInfo applicant) => StartTask(CoAnswer(applicant, approve: false));

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.GUILD_JOIN_REQUESTS, Close, height: 860),
        ui.List<GuildJoinWaitMemberListCell, GuildJoinRequestInfo>(out mScrollView, GuildMemberListCell.HEIGHT, Strings.GUILD_NO_REQUESTS));

    private Routine CoLoad()
    {
        var request = GuildNetwork.ListJoinRequests(handleErrors: true, block: true);
        yield return request;
        mScrollView.CellData = request.IsSucceeded ? request.Result.Requests ?? [] : [];
        // A failed load shows an empty list but must not be reported as a count of zero.
        if (request.IsSucceeded)
        {
            GuildManager.SetPendingJoinRequestCount(mScrollView.CellData.Count);
        }
    }

    private Routine CoAnswer(GuildJoinRequestInfo applicant, bool approve)
    {
        var request = approve ? GuildNetwork.Approve(applicant.GameUid) : GuildNetwork.Reject(applicant.GameUid);
        yield return request;
        if (request.IsSucceeded)
        {
            // A rejection leaves an earlier approval in place.
            Answer |= approve;
            mScrollView.CellData.Remove(applicant);
            mScrollView.ReloadData(isReset: true, keepPosition: true);
            GuildManager.SetPendingJoinRequestCount(mScrollView.CellData.Count);
        }
    }
}
