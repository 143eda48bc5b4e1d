/*
 * Lets the player pick a level, arrange a deck and spend an entry on a battle or a sweep.
 * OpenPopup selects the highest level open to the player, and the arrows change mCurrentLevel and
 * redraw through RefreshData. The entry buttons check first, then start their routine at once or,
 * for a video entry, park it in mAfterVideo until the ad's finish event starts it. Deck changes
 * are written to the player's data in memory, marked in mIsBatch, and saved on Close or just
 * before a battle.
 */
using Kind = Pellwick.Game.LiveEvents.MoonlightEntryHelper.Kind;

namespace Pellwick.Game.LiveEvents;

/// <summary>The moonlight season's ladder, from which a level is fought or swept. A battle's entry is spent only when it is won.</summary>
public sealed partial class PopupMoonLightEvent : PopupBase
{
    /// <summary>
    /// Counts from 1 and indexes the dungeon table directly. OpenPopup and the arrows keep it
    /// between 1 and MaxChallengeLevel.
    /// </summary>
    private int mCurrentLevel;
    /// <summary>
    /// True while the deck holds changes that have not been sent to be saved. It is set with |= so
    /// that a later edit that changes nothing cannot erase an earlier one that did.
    /// </summary>
    private bool mIsBatch;

    // What the video that is playing was started for. Another window's video of the same kind finds none.
    private Func<Routine>? mAfterVideo;

    /// <summary>
    /// The level after the last one cleared, capped at the table's size: with 10 levels, 0 cleared
    /// gives 1, 4 gives 5 and 10 stays 10. The inner Max keeps the upper bound at 1 for an empty
    /// table, where Clamp would otherwise throw.
    /// </summary>
    public static int MaxChallengeLevel => Math.Clamp(Player.MoonlightClearedLevel + 1, 1, Math.Max(1, DataManager.MoonlightDungeons.Count));

    private static UserData Player => UserManager.UserData;
    private static List<DeckData> Deck => Player.RabbitDeck[RabbitDeckType.Moonlight];
    private MoonlightDungeonProto Level => DataManager.MoonlightDungeons[mCurrentLevel];
    private bool IsCleared => Player.MoonlightClearedLevel >= mCurrentLevel;

    /// <summary>The level's key item, or null when it pays no keys.</summary>
    private int? KeyItem => Level.RewardID.Select(DataManager.Items.GetValueOrDefault).FirstOrDefault(item => item?.ItemType == ItemType.MoonlightKey)?.ID;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        (mAfterVideo, mCurrentLevel) = (null, MaxChallengeLevel);
        RefreshDeck();
        RefreshData();
        return result;
    }

    public override void Close()
    {
        SaveDeckIfDirty();
        mAfterVideo = null;
        base.Close();
    }

    /// <summary>
    /// Does not save the deck, unlike Close, so CoStartBattle saves it before calling this.
    /// </summary>
    public override void CloseWithOutAnimation()
    {
        mAfterVideo = null;
        base.CloseWithOutAnimation();
    }

    /// <summary>
    /// Wraps around: going back from level 1 leads to the highest open level, and going on from
    /// that one leads to 1.
    /// </summary>
    public void OnClickLevelPrev() => ShowLevel(mCurrentLevel > 1 ? mCurrentLevel - 1 : MaxChallengeLevel);

    public void OnClickLevelNext() => ShowLevel(mCurrentLevel < MaxChallengeLevel ? mCurrentLevel + 1 : 1);

    public void OnClickRabbit(int index)
    {
        if (!DeckEditing.ExplainLock(Deck, index))
        {
            StartTask(CoWaitRabbitBatch());
        }
    }

    public void OnClickAutoBatch()
    {
        mIsBatch |= DeckEditing.FillWithBest(Deck);
        RefreshDeck();
        mObj_BatchHand.SetActive(false);
    }

    public void OnClickBattleStart()
    {
        if (CanEnter(MoonlightEntryHelper.Offered) && DeckEditing.RequireFighter(Deck))
        {
            StartTask(CoStartBattle(mCurrentLevel, MoonlightEntryHelper.Offered));
        }
    }

    public void OnClickBattleStartWithAds()
    {
        if (CanEnter(Kind.Ad) && DeckEditing.RequireFighter(Deck))
        {
            // Copied so that the battle is for the level shown at the click, even if mCurrentLevel
            // changes before the video ends.
            var level = mCurrentLevel;
            AfterVideo(() => CoStartBattle(level, Kind.Ad));
        }
    }

    public void OnClickSweep()
    {
        if (CanSweep(MoonlightEntryHelper.Offered))
        {
            // Drops a routine still waiting for a video, so a finish event that comes late starts
            // nothing on top of this sweep.
            mAfterVideo = null;
            StartTask(CoWaitSweep(MoonlightEntryHelper.Offered));
        }
    }

    public void OnClickSweepWithAds()
    {
        if (CanSweep(Kind.Ad))
        {
            AfterVideo(() => CoWaitSweep(Kind.Ad));
        }
    }

    public void OnClickStore() => StartTask(CoRefreshAfter(MainWindowLinker.Instance.PopupMoonLightStore.OpenPopup()));

    public void OnClickDailyReward() => StartTask(CoRefreshAfter(MainWindowLinker.Instance.PopupMoonLightDailyReward.OpenPopup()));

    private static bool CanEnter(Kind kind) => ToastManager.Require(MoonlightEntryHelper.CanEnter(kind), Strings.ERR_NOT_ENOUGH_TICKET);

    /// <summary>
    /// The clear is tested first and &amp;&amp; stops there, so an uncleared level raises one
    /// message rather than two.
    /// </summary>
    private bool CanSweep(Kind kind) => ToastManager.Require(IsCleared, Strings.CANT_SWEEP_NOT_CLEAR_STAGE) && CanEnter(kind);

    private void AfterVideo(Func<Routine> proceed)
    {
        // Stored before the ad is shown, so the finish event finds it however soon it comes.
        mAfterVideo = proceed;
        AdsManager.Instance.ShowAd(AdsType.SeasonEvent);
    }

    [EventHandler(AdsType.SeasonEvent, 0)]
    private void EventAdsFinishSeasonEvent()
    {
        if (mAfterVideo is { } proceed)
        {
            // Emptied before the routine starts, so a second finish event cannot run it again.
            mAfterVideo = null;
            StartTask(proceed());
        }
    }

    private void ShowLevel(int level)
    {
        mCurrentLevel = level;
        RefreshData();
    }

    private void RefreshDeck()
    {
        DeckEditing.Show(Deck, mRabbitSlots);
        DeckEditing.PointAtRoom(mObj_BatchHand, Deck, mRabbitSlots);
    }

    private void RefreshData()
    {
        mText_Level.Text = $"{mCurrentLevel}";
        mText_Name.Text = StringTable.GetString(Level.Name);
        mObj_Cleared.SetActive(IsCleared);
        RefreshRewards();
        mStartButtons.Show(MoonlightEntryHelper.Stock);
        mSweepButtons.Show(MoonlightEntryHelper.Stock, isAllowed: IsCleared);

        var isLive = SeasonEventHelper.TryGetRemain(out var remain);
        mText_RemainTime.Text = isLive ? StringTable.GetStringFormatKey(Strings.EVENT_END_TIME_FORMAT, ExtensionComponents.FormatRemainDayHour(remain)) : "";
        mText_RemainTime.Node.Parent!.SetActive(isLive);
        mObj_AttendanceBadge.SetActive(MoonlightBadge.HasAttendance);
        mObj_StoreBadge.SetActive(MoonlightBadge.HasStoreExchange || MoonlightBadge.HasPackage);
    }

    private void RefreshRewards()
    {
        // Example: an uncleared level with key item 101, RewardID 101 and 102, counts 5 and 2,
        // FirstClearBonus 3 and BonusMax 0 lists 101 x3, 101 x5 and 102 x2. Once it is cleared,
        // the first line has count 0 and goes as well. Removing empty lines before the loop closes
        // the gaps, so the slots fill from the left.
        List<(int Item, int Count, int Caption)> lines =
        [
            (KeyItem ?? 0, IsCleared ? 0 : Level.FirstClearBonus, Strings.MOONLIGHT_REWARD_FIRST_CLEAR),
            .. Level.RewardID.Zip(Level.RewardCount, (item, count) => (item, count, Strings.MOONLIGHT_REWARD_REPEAT)),
            (KeyItem ?? 0, Level.BonusMax, Strings.MOONLIGHT_REWARD_MONSTER),
        ];
        lines.RemoveAll(line => line.Item < 1 || line.Count < 1);
        foreach (var (index, slot) in mRewardSlots.Index())
        {
            slot.Node.Parent!.SetActive(index < lines.Count);
            if (index < lines.Count)
            {
                slot.SetupDungeon(lines[index].Item, lines[index].Count);
                mText_RewardCaptions[index].Text = StringTable.GetString(lines[index].Caption);
            }
        }
    }

    private void SaveDeckIfDirty()
    {
        if (mIsBatch)
        {
            mIsBatch = false;
            SaveHelper.Save([SaveKeys.RABBIT_DECK], block: false);
        }
    }

    private Routine CoRefreshAfter(WindowResult window)
    {
        yield return window;
        RefreshData();
    }

    private Routine CoWaitRabbitBatch()
    {
        var choice = MainWindowLinker.Instance.PopupDungeonRabbitBatch.OpenPopup(RabbitDeckType.Moonlight);
        yield return choice;
        // A null choice leaves both the deck and the flag as they were.
        mIsBatch |= choice.Value?.WriteInto(Deck) == true;
        RefreshDeck();
    }

    private Routine CoStartBattle(int level, Kind kind)
    {
        SaveDeckIfDirty();
        // A video entry was checked before its video and is not checked again here. Other kinds
        // are, and a refusal redraws the window and leaves it open.
        if (kind != Kind.Ad && !CanEnter(kind))
        {
            RefreshData();
            yield break;
        }

        CloseWithOutAnimation();
        BattleController.StartBattle(new MoonlightBattleInfo(level, kind));
    }

    private Routine CoWaitSweep(Kind kind)
    {
        // Begun before the entry is consumed and the rewards are granted, so that one commit
        // covers both.
        var change = SaveTransaction.Begin([SaveKeys.ITEM_DATA, .. MoonlightEntryHelper.SaveKeysFor(kind)]);
        if (!MoonlightEntryHelper.TryConsume(kind, out _))
        {
            yield break;
        }

        var rewards = new RewardCollector();
        // A sweep pays the monster bonus at its maximum, as key items, and leaves out the
        // first-clear bonus.
        foreach (var (item, count) in Level.RewardID.Zip(Level.RollRewardCounts()).Append((KeyItem ?? 0, Level.BonusMax)))
        {
            rewards.Add(item, count);
        }

        EventRewardHelper.Grant([.. rewards.Types.Cast<ItemType>()], rewards.Counts);
        yield return change.Commit();

        // The view was counted before the change began.
        if (!change.IsSucceeded && kind == Kind.Ad)
        {
            MoonlightEntryHelper.Refund(kind);
        }

        RefreshData();
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC)
            && ToastManager.Require(rewards.HasAny, Strings.ALL_REWARD_GET_DESC))
        {
            yield return rewards.Show();
        }
    }
}
