/*
 * Shows the player's guild from the cache in GuildManager and runs the popups that can change it.
 * Open draws what is cached and starts a refresh if that is stale, and OnFrame keeps the countdown
 * and starts later refreshes. The click handlers wait for their popup and refresh only when it
 * reports a change. CoRefresh draws again only on success.
 */
namespace Pellwick.Game.Guild;

/// <summary>The player's own guild, or the invitation to found one. It keeps the cache fresh while it is shown.</summary>
public sealed partial class GuildDialogLobby : GuildDialogBase
{
    /// <summary>
    /// Shortest time between two refreshes started by OnFrame, so a fetch that fails is not
    /// repeated on every tick. Open and the popups do not wait for it.
    /// </summary>
    private const float RETRY_SECONDS = 30;

    private SecondTicker mTicker;
    /// <summary>
    /// True from the start of CoRefresh until its callback, which clears it after a failure too, so
    /// that Open and OnFrame can try again.
    /// </summary>
    private bool mIsRefreshing;
    private float mAutoRefreshCooldown;

    public override void Open()
    {
        base.Open();
        Render();
        Window.UpdateTabLocks();
        if (!GuildManager.IsCacheFresh && !mIsRefreshing)
        {
            StartTask(CoRefresh());
        }

        mTicker = default;
    }

    /// <summary>Before the first fetch it shows neither view.</summary>
    public void Render()
    {
        mObj_Empty.SetActive(GuildManager.HasFetched && !GuildManager.IsInGuild);
        mObj_Info.SetActive(GuildManager.IsInGuild);
        if (!GuildManager.IsInGuild)
        {
            return;
        }

        mObj_GuildInfoChange.SetActive(GuildManager.IsMasterOrSub);
        mObj_Delete.SetActive(GuildManager.IsMaster);
        mObj_WithDraw.SetActive(!GuildManager.IsMaster);
        mSummary.Show(GuildManager.MyGuild);
        mSummary.SetAttendance(GuildManager.Members);
        UpdateBuffTexts();
        mScrollView.CellData = GuildManager.Members;
    }

    public void UpdateBuffTexts()
    {
        foreach (var (index, text) in mText_BuffValues.Index())
        {
            // The buff value is a fraction, so 0.05 is shown as +5%.
            text.Text = $"+{Maths.RoundToInt(StatusHelper.GetGuildBuffValue((GuildBuffType)index) * 100)}%";
        }
    }

    public void OnClickCreateGuild() => StartTask(CoOpenThenRefresh(MainWindowLinker.Instance.PopupGuildCreate.OpenPopup()));

    public void OnClickDonation() => StartTask(CoOpenThenRefresh(MainWindowLinker.Instance.PopupGuildDonation.OpenPopup()));

    public void OnClickGuildInfoChange() => StartTask(CoOpenThenRefresh(MainWindowLinker.Instance.PopupGuildInfoChange.OpenPopup()));

    public void OnClickWithDraw() => StartTask(CoLeave(Strings.GUILD_WITHDRAW_DESC));

    public void OnClickDelete() => StartTask(CoLeave(Strings.GUILD_DELETE_DESC));

    public void OnClickMember(int index) => StartTask(CoOpenMemberThenRefresh(mScrollView.CellData[index]));

    protected override void OnFrame()
    {
        if (!GuildManager.IsInGuild || !mTicker.Tick())
        {
            return;
        }

        // Rounding up keeps 00:00 for when no time is left: 89.2 seconds become 90 and are shown
        // as 01:30.
        var (minutes, seconds) = Math.DivRem(Maths.CeilToInt(GuildManager.SecondsUntilRefresh), 60);
        mText_UpdateTime.Text = StringTable.GetStringFormatKey(Strings.GUILD_UPDATE_REMAIN_FORMAT, $"{minutes:D2}:{seconds:D2}");
        if (!GuildManager.IsCacheFresh && !mIsRefreshing && Time.Unscaled >= mAutoRefreshCooldown)
        {
            mAutoRefreshCooldown = Time.Unscaled + RETRY_SECONDS;
            StartTask(CoRefresh());
        }
    }

    private Routine CoRefresh()
    {
        mIsRefreshing = true;
        return GuildManager.CoRefreshMine(succeeded =>
        {
            mIsRefreshing = false;
            if (succeeded)
            {
                Render();
                Window.UpdateTabLocks();
                Window.RefreshAllTabBadges();
            }
        });
    }

    private Routine CoOpenThenRefresh(WindowResult<bool> popup)
    {
        yield return popup;
        Window.UpdateTabExclamation();
        if (popup.Value)
        {
            yield return Wait.For(CoRefresh());
        }
    }

    private Routine CoOpenMemberThenRefresh(GuildMemberInfo member)
    {
        var card = GuildNetwork.OpenMemberInfoGuild(member);
        yield return card;
        // The pattern also treats a null card or a null Value as no change.
        if (card is { Value.IsGuildChanged: true })
        {
            yield return Wait.For(CoRefresh());
        }
    }

    /// <summary>
    /// Withdrawing and deleting share this routine and the same Leave request; only the
    /// confirmation text differs. The cache is cleared before Render and UpdateTabLocks because
    /// both read the membership from GuildManager.
    /// </summary>
    private Routine CoLeave(int confirmDesc)
    {
        var answer = GlobalPopupManager.Instance.Ask($"{StringTable.GetString(confirmDesc)}\n\n{StringTable.GetString(Strings.GUILD_JOIN_LOCK_NOTICE)}");
        yield return answer;
        if (!answer.Value)
        {
            yield break;
        }

        var request = GuildNetwork.Leave();
        yield return request;
        if (request.IsSucceeded)
        {
            UserManager.UserData.GuildJoinLocked = true;
            NetworkManager.Instance.SaveEssential([SaveKeys.GUILD_JOIN_LOCKED]);
            GuildManager.Clear();
            GuildManager.MarkNoGuildFetched();
            Render();
            Window.UpdateTabLocks();
            Window.UpdateTabExclamation();
        }
    }
}
