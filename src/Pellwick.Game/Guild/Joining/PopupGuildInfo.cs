/*
 * Shows another guild with its members and offers at most one button: join, or cancel an
 * application. OpenPopup shows the data it was given at once, then CoLoadMembers fetches the
 * current guild, its roster and whether the player has applied. Both buttons follow from
 * mJoinRequested, mData and GuildManager.IsInGuild, so each change to these must be followed by
 * RenderButtons.
 */
namespace Pellwick.Game.Guild;

/// <summary>Another guild's card, from which a player without a guild joins, applies or takes an application back.</summary>
public sealed class PopupGuildInfo : PopupBase
{
    private GuildSummary mSummary = null!;
    private RecyclingScroller<GuildMemberInfo> mScrollView = null!;
    private Node mObj_Join = null!, mObj_Cancel = null!;
    private GuildInfo mData = null!;
    private bool mJoinRequested;

    public WindowResult OpenPopup(GuildInfo data)
    {
        var result = OpenForResult();
        (mData, mJoinRequested) = (data, false);
        mSummary.Show(data);
        mSummary.SetAttendance(null);
        // Neither button may show before it is known whether the player has already applied.
        HideButtons();
        // The popup is reused, so the last guild's members must go before the new ones load.
        mScrollView.CellData = [];
        StartTask(CoLoadMembers());
        return result;
    }

    public void OnClickJoin() => StartTask(CoJoin());

    public void OnClickCancelJoin() => StartTask(CoCancelJoin());

    public void OnClickMember(int index) => GuildNetwork.OpenMemberInfo(mScrollView.CellData[index].Snapshot);

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.GUILD_TITLE, Close, height: 1060),
        ui.View(out mSummary),
        ui.List<GuildMemberListCell, GuildMemberInfo>(out mScrollView, GuildMemberListCell.HEIGHT).Do(_ => mScrollView.OnCellClick += OnClickMember),
        ui.Button(Tone.Green, Strings.GUILD_JOIN, OnClickJoin).As(out mObj_Join),
        ui.Button(Tone.Red, Strings.GUILD_CANCEL_JOIN, OnClickCancelJoin).As(out mObj_Cancel));

    /// <summary>
    /// Fetches the player's guild again and, if there is one now, updates the guild window behind
    /// this popup. If the fetch fails the cache stays as it was, and so do the tabs.
    /// </summary>
    private static Routine CoNoticeMembership()
    {
        yield return Wait.For(GuildManager.CoRefreshMine());
        if (GuildManager.IsInGuild)
        {
            MainWindowLinker.Instance.PopupGuild.UpdateTabLocks();
            MainWindowLinker.Instance.PopupGuild.RefreshAllTabBadges();
        }
    }

    private void HideButtons()
    {
        mObj_Join.SetActive(false);
        mObj_Cancel.SetActive(false);
    }

    private void RenderButtons()
    {
        mObj_Cancel.SetActive(!GuildManager.IsInGuild && mJoinRequested);
        // A full guild offers no join button, but an application already made can still be
        // cancelled.
        mObj_Join.SetActive(!GuildManager.IsInGuild && !mJoinRequested && mData.MemberCount < mData.MemberMax);
    }

    private Routine CoLoadMembers()
    {
        var request = GuildNetwork.GetMembers(mData.GuildId);
        yield return request;
        if (request.IsSucceeded)
        {
            // The fetched guild replaces the list's copy, whose member count may be outdated;
            // without one the copy stays.
            mData = request.Result.Guild ?? mData;
            mJoinRequested = request.Result.MyJoinRequested;
            mScrollView.CellData = GuildManager.SortRoster(request.Result.Members);
            mSummary.Show(mData);
            mSummary.SetAttendance(mScrollView.CellData);
        }

        // Runs after a failed load too, so the player can still join on the data from the list.
        RenderButtons();
    }

    private Routine CoJoin()
    {
        if (!ToastManager.Require(!UserManager.UserData.GuildJoinLocked, Strings.GUILD_JOIN_LOCK_NOTICE))
        {
            yield break;
        }

        var request = GuildNetwork.JoinRequest(mData.GuildId, null, GuildNetwork.MyProfileName());
        yield return request;
        if (request is { IsSucceeded: true, Result.Joined: true })
        {
            // Keeps the player from joining again while the new membership is being fetched.
            HideButtons();
            yield return Wait.For(CoNoticeMembership());
            Close();
        }
        else if (request.IsSucceeded)
        {
            // The request succeeded without joining, so it now awaits approval and the cancel
            // button takes over.
            mJoinRequested = true;
            RenderButtons();
        }
    }

    private Routine CoCancelJoin()
    {
        var request = GuildNetwork.CancelJoinRequest(mData.GuildId);
        yield return request;
        if (!request.IsSucceeded)
        {
            yield break;
        }

        // Nothing left to cancel may mean that the request was approved meanwhile.
        mJoinRequested = false;
        if (!request.Result.Cancelled)
        {
            yield return Wait.For(CoNoticeMembership());
        }

        // If the player turned out to be a member, this hides both buttons; otherwise join returns
        // if there is room.
        RenderButtons();
    }
}
