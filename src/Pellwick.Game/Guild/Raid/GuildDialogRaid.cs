/*
 * Shows the raid week's boss as the server last reported it, and starts battles against it. Open
 * starts CoRefresh, which stores the answer in mState and draws it through Render; until a first
 * answer arrives the start buttons do nothing. A ticket start goes straight to EnterRaid, while a
 * start by video goes through AdsManager and comes back in EventAdsFinishGuildRaid. Both hand the
 * battle its data through GameInstanceManager before the scene changes. Deck edits are made in
 * place on the player's stored deck and then go through SaveDeck.
 */
namespace Pellwick.Game.Guild;

/// <summary>The week's shared boss: its state, the members' damage, the player's deck and entries. Nothing is spent until the battle reports.</summary>
public sealed partial class GuildDialogRaid : GuildDialogBase
{
    /// <summary>
    /// Null until a first refresh succeeds. A later refresh that fails leaves the old answer in
    /// place, so the page keeps its last known numbers.
    /// </summary>
    private ResponseGuildRaidGetState? mState;
    private DateTime mWeeklyResetTime;
    private SecondTicker mTicker;

    private static List<DeckData> Deck => UserManager.UserData.RabbitDeck[RabbitDeckType.GuildRaid];
    private static int HeldTickets => (int)EventRewardHelper.Count(ItemType.GuildRaidTicket);
    /// <summary>
    /// The smaller of what the server still allows and what the player holds: 3 allowed with 1 held
    /// gives 1. Without an answer it is 0.
    /// </summary>
    private int UsableTickets => Math.Min(mState?.Entry?.TicketRemaining ?? 0, HeldTickets);
    private int AdEntries => mState?.Entry?.AdRemaining ?? 0;
    /// <summary>
    /// Needs mState to be set. A DifficultyId of 0 falls back to the round, so round 4 passes 4 to
    /// ResolveDifficultyId.
    /// </summary>
    private int Difficulty => GuildRaidBattleInfo.ResolveDifficultyId(mState!.DifficultyId > 0 ? mState.DifficultyId : mState.Round);

    public override void Open()
    {
        base.Open();
        (mWeeklyResetTime, mTicker) = (mState?.ClosesAt ?? NextWeekStart, default);
        // The gate goes up for the first load; on later openings the old state stays visible while
        // it is refreshed.
        SetLoadingGate(mState is null);
        StartTask(CoRefresh());
    }

    public void OnClickBattleStart()
    {
        if (mState is not null && ToastManager.Require(UsableTickets > 0, Strings.ERR_NOT_ENOUGH_RAID_TICKET) && DeckEditing.RequireFighter(Deck))
        {
            EnterRaid("ticket");
        }
    }

    public void OnClickBattleStartWithAds()
    {
        if (mState is not null && ToastManager.Require(AdEntries > 0, Strings.ERR_NOT_AVAILABLE) && DeckEditing.RequireFighter(Deck))
        {
            // The battle does not start here but in the handler for AdsType.GuildRaid.
            AdsManager.Instance.ShowAd(AdsType.GuildRaid);
        }
    }

    public void OnClickRabbitSlot() => StartTask(CoWaitRabbitBatch());

    public void OnClickAutoBatch()
    {
        DeckEditing.FillWithBest(Deck);
        SaveDeck();
        // Comes after SaveDeck, because SaveDeck runs PointAtRoom on this same hand.
        mObj_BatchHand.SetActive(false);
    }

    public void OnClickRanking() => MainWindowLinker.Instance.PopupGuildRaidRanking.OpenPopup(0);

    public void OnClickReward() => StartTask(CoClaimReward());

    public void OnClickBoardMember(int index) => GuildNetwork.OpenMemberInfo(mScrollView.CellData[index].Snapshot);

    protected override void OnFrame()
    {
        if (mTicker.Tick())
        {
            var span = TimeUntil(mWeeklyResetTime);
            // The hh format holds just the hours within a day, so whole days need a text of their
            // own: 2 days and 3 hours gives the day text and then 03:00:00.
            var days = span.Days > 0 ? StringTable.GetStringFormatKey(Strings.DAY_FORMAT, span.Days) + " " : "";
            mText_WeekReset.Text = StringTable.GetStringFormatKey(Strings.GUILD_RAID_RESET_FORMAT, $"{days}{span:hh\\:mm\\:ss}");
        }
    }

    [EventHandler(AdsType.GuildRaid, 0)]
    private void EventAdsFinishGuildRaid()
    {
        // EnterRaid reads mState without a check, so the null case must end here.
        if (mState is not null)
        {
            EnterRaid("ad");
        }
    }

    private void EnterRaid(string entryKind)
    {
        GameInstanceManager.Instance.SetBattleInfo(
            new GuildRaidBattleInfo(mState!.BossId, entryKind, Difficulty) { SharedHp = mState.SharedHp, MaxHp = mState.MaxHp });
        GameInstanceManager.Instance.ChangeSceneAsync(SceneNames.BATTLE);
    }

    private Routine CoRefresh()
    {
        if (GuildManager.IsInGuild)
        {
            var request = GuildNetwork.RaidGetState(block: true);
            yield return request;
            if (request.IsSucceeded)
            {
                mState = request.Result;
                // An answer without a closing time keeps the one already counted down to, which
                // Open had set.
                mWeeklyResetTime = mState.ClosesAt ?? mWeeklyResetTime;
                Render(mState);
                Window.UpdateTabExclamation();
            }
        }

        // Runs after a failure and outside a guild too; otherwise the gate from Open would stay
        // up.
        SetLoadingGate(false);
    }

    private void Render(ResponseGuildRaidGetState state)
    {
        ShowBoss(DataManager.GuildRaids.GetValueOrDefault(state.BossId));
        mText_Round.Text = StringTable.GetStringFormatKey(Strings.GUILD_RAID_ROUND_FORMAT, Difficulty);
        mText_KillCount.Text = $"{state.KillCount}";
        // Dividing as doubles keeps the fraction, so 750 of 1000 fills 0.75. A MaxHp of 0 gives an
        // empty bar instead of a division by zero.
        mProgress_Hp.SetFillAmount(state.MaxHp > 0 ? (float)((double)state.SharedHp / (double)state.MaxHp) : 0);
        mText_Hp.Text = $"{ExtensionComponents.GetNumberSymbols(state.SharedHp)} / {ExtensionComponents.GetNumberSymbols(state.MaxHp)}";
        mText_MyDamage.Text = ExtensionComponents.GetNumberSymbols(state.MyDamage);
        mText_TotalDamage.Text = ExtensionComponents.GetNumberSymbols(state.TotalDamage);
        mText_MyRatio.Text = $"{GuildManager.PercentOf(state.MyDamage, state.TotalDamage)}%";
        // Shows the tickets held, not the usable ones, so it can read 2/1 while the start button
        // is off because the server allows no more entries.
        mText_TicketCount.Text = $"{HeldTickets}/1";

        // The video button takes the place of the ticket button when no ticket is usable and a
        // video entry is left. With neither left, the ticket button stays, in its off state.
        var byVideo = UsableTickets < 1 && AdEntries > 0;
        mButtonImage_Start.SetActive(!byVideo);
        mButtonImage_Start.OnOffImage(UsableTickets > 0);
        mObj_AdsStart.SetActive(byVideo);
        mObj_StartExclamation.SetActive(UsableTickets > 0);
        SetupBatchSlots();
        // Select passes the position along, and the row's rank is that position plus one, so the
        // order of Board decides the ranks shown.
        mScrollView.CellData = [.. (state.Board ?? []).Select(GuildRaidBoardRow.Of)];
    }

    private void ShowBoss(GuildRaidProto? boss)
    {
        mText_BossName.Text = boss is null ? "" : StringTable.GetString(boss.Name);
        mBoss.Data = boss is null ? null : RigData.Load(boss.ResourceName);
        if (mBoss.Data is { } rig)
        {
            // Scales both axes alike so that the rig ends up BOSS_HEIGHT tall: one twice that
            // height gets 0.5.
            mBoss.Node.LocalScale = new Vector2(BOSS_HEIGHT / rig.Bounds.Height);
            mBoss.Player.Play("idle", loop: true);
        }
    }

    private void SetupBatchSlots()
    {
        DeckEditing.Show(Deck, mRaidRabbitSlots);
        DeckEditing.PointAtRoom(mObj_BatchHand, Deck, mRaidRabbitSlots);
    }

    private void SaveDeck()
    {
        // The callers have already changed the deck in memory; this redraws the slots and saves
        // without blocking.
        SetupBatchSlots();
        SaveHelper.Save([SaveKeys.RABBIT_DECK], block: false);
    }

    private Routine CoWaitRabbitBatch()
    {
        var picker = MainWindowLinker.Instance.PopupDungeonRabbitBatch.OpenPopup(RabbitDeckType.GuildRaid);
        yield return picker;
        if (picker.Value.WriteInto(Deck))
        {
            SaveDeck();
        }
    }

    private Routine CoClaimReward()
    {
        var request = GuildNetwork.RaidClaimReward(null, block: true, handleErrors: true);
        yield return request;
        if (request.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.MAIL_GUILD_RAID_REWARD_TITLE);
            yield return Wait.For(CoRefresh());
        }
    }
}
