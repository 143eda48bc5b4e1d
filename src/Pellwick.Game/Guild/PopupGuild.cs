/*
 * Hosts the four guild dialogs under one row of tabs. OpenPopup updates the locks and badges and
 * then shows the lobby, and OnValueChangedTab switches dialogs. Locks follow
 * GuildManager.IsInGuild and badges follow EventBadgeHelper, so code that changes either has to
 * call UpdateTabLocks or UpdateTabExclamation afterwards, as the lobby does.
 */
namespace Pellwick.Game.Guild;

/// <summary>The guild window: lobby, store, list of guilds and raid. The store and the raid need a guild.</summary>
public sealed class PopupGuild : WindowBottomBase
{
    /// <summary>
    /// These index the tabs, mDialogs and mObj_TabExclamation alike, so Build has to add its tabs
    /// and views in this order.
    /// </summary>
    private const int LOBBY = 0, STORE = 1, LIST = 2, RAID = 3;

    private static readonly int[] LockedTabIndices = [STORE, RAID];

    private readonly List<DialogBase> mDialogs = [];
    /// <summary>
    /// The locks hold a cover only for the tabs that need a guild, so their positions are not tab
    /// indices; the exclamation marks have one for each tab.
    /// </summary>
    private readonly List<Node> mObj_TabLocks = [], mObj_TabExclamation = [];
    private TabGroup mTabGroup = null!;
    private WindowResult? mResult;

    public WindowResult OpenPopup()
    {
        OpenWithBottomAnimation();
        UpdateTabLocks();
        RefreshAllTabBadges();
        mTabGroup.SelectTabWithoutCallback(LOBBY);
        // The selection above skips the callback, so the dialog is opened by this direct call.
        OnValueChangedTab(LOBBY);
        // Each opening gets a result of its own, which Close completes for whoever waits on it.
        return mResult = new WindowResult();
    }

    public override void Close()
    {
        CloseBottomPopupAnimation();
        EventManager.performNewCommonEvent(GAME_EVENT.ON_OFF_MAIN_MENU);
        mResult?.Done();
    }

    public override void OnBackButton() => Close();

    public void UpdateTabLocks()
    {
        mObj_TabLocks.ForEach(cover => cover.SetActive(!GuildManager.IsInGuild));
        foreach (var index in LockedTabIndices)
        {
            // The cover answers a tap with the notice, and the toggle is disabled along with it.
            mTabGroup.GetToggleAtIndex(index).Interactable = GuildManager.IsInGuild;
        }
    }

    /// <summary>Also counts the waiting join requests again, for those who may answer them.</summary>
    public void RefreshAllTabBadges()
    {
        UpdateTabExclamation();
        if (GuildManager.IsMasterOrSub)
        {
            StartTask(CoCountJoinRequests());
        }
    }

    public void UpdateTabExclamation()
    {
        SetTabExclamation(LOBBY, EventBadgeHelper.HasGuildLobbyClaimable());
        SetTabExclamation(STORE, EventBadgeHelper.HasGuildStoreClaimable());
        SetTabExclamation(LIST, EventBadgeHelper.HasGuildJoinRequestClaimable());
        SetTabExclamation(RAID, EventBadgeHelper.HasGuildRaidClaimable());
    }

    /// <summary>
    /// An index outside the list gives null and is ignored.
    /// </summary>
    public void SetTabExclamation(int index, bool on) => mObj_TabExclamation.ElementAtOrDefault(index)?.SetActive(on);

    public void OnValueChangedTab(int index)
    {
        mDialogs.OpenOnly(index);
        UpdateTabExclamation();
    }

    public void OnClickLockedTab() => ToastManager.Instance.Show(Strings.GUILD_TAB_LOCKED_NOTICE);

    protected override RectNode Build(Layout ui)
    {
        RectNode Tab(int name, bool needsGuild = false) => ui.Tab(name).With(
            needsGuild ? ui.TabLock(OnClickLockedTab).Into(mObj_TabLocks) : null,
            ui.Badge(out _).Into(mObj_TabExclamation));

        return ui.Sheet(ui.Header(Tone.Blue, Strings.GUILD_TITLE, Close, height: 1150),
            ui.Tabs(out mTabGroup, OnValueChangedTab,
                Tab(Strings.GUILD_TAB_LOBBY), Tab(Strings.GUILD_TAB_STORE, true), Tab(Strings.GUILD_TAB_LIST), Tab(Strings.GUILD_TAB_RAID, true)),
            ui.Pages(
                ui.View<GuildDialogLobby>().Into(mDialogs), ui.View<GuildDialogStore>().Into(mDialogs),
                ui.View<GuildDialogList>().Into(mDialogs), ui.View<GuildDialogRaid>().Into(mDialogs)));
    }

    /// <summary>
    /// A failed count is dropped and leaves the last number and the badges as they were. On success
    /// only UpdateTabExclamation is called, because RefreshAllTabBadges would start this routine
    /// again.
    /// </summary>
    private Routine CoCountJoinRequests()
    {
        var request = GuildNetwork.ListJoinRequests(handleErrors: false, block: false);
        yield return request;
        if (request.IsSucceeded)
        {
            GuildManager.SetPendingJoinRequestCount(request.Result.Requests?.Count ?? 0);
            UpdateTabExclamation();
        }
    }
}
