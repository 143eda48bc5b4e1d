namespace Pellwick.Game.Battle;

/// <summary>The end of a dungeon that has levels: its rewards, and buttons that start the same level or the next at once.</summary>
public abstract class DungeonResultPopup : BattleResultPopup
{
    private readonly RewardSlots mItemSlots = new(columns: 5);
    private EntryButtons mAgain = null!, mNext = null!;
    private Node mRect_Close = null!;

    /// <summary>The battle that starts when the video asked for pays out.</summary>
    private BattleInfoBase? mPendingAdsBattleInfo;

    protected int Level { get; private set; }

    protected abstract ItemType Ticket { get; }
    protected abstract AdsType Placement { get; }
    protected abstract int LevelCount { get; }

    protected virtual EntryStock Stock
    {
        get
        {
            var ads = AdsData.Find(Placement);
            return new(EventRewardHelper.Count(Ticket), DailyInitHelper.GetDailyInitValue(Ticket), ads?.Count ?? 0,
                ads?.ProtoData.MaxCount ?? 0);
        }
    }

    public void OnClickTryAgain() => Enter(Level, withAds: false);

    public void OnClickTryNext() => Enter(Level + 1, withAds: false);

    public void OnClickTryAgainWithAds() => Enter(Level, withAds: true);

    public void OnClickTryNextWithAds() => Enter(Level + 1, withAds: true);

    /// <summary>The rows of a level that the roll gave something for.</summary>
    protected static IEnumerable<(int ItemId, int Count)> Rolled(int[] itemIds, int[]? counts) =>
        itemIds.Zip(counts ?? []).Where(row => row.Second > 0);

    protected abstract BattleInfoBase Describe(int level, bool withAds);

    /// <summary>The text that says why the level cannot be entered that way, or none when it can.</summary>
    protected virtual int? Refusal(int level, bool withAds) => withAds || Stock.Entries > 0 ? null : Strings.ERR_NOT_ENOUGH_TICKET;

    /// <summary>The player has taken the next step in hand.</summary>
    protected virtual void StopAutoNext()
    {
    }

    protected WindowResult OpenResult(int level, bool isClear, IEnumerable<(int ItemId, int Count)> rewards)
    {
        var result = OpenResult(isClear);
        Level = level;
        mPendingAdsBattleInfo = null;
        mItemSlots.ShowDungeonRewards(isClear ? rewards : []);
        mAgain.Show(Stock);
        mNext.Show(Stock);
        mNext.SetActive(isClear && level < LevelCount);
        return result;
    }

    /// <summary>In the numbered tutorial, leaves the player only the way out. Answers whether it did.</summary>
    protected bool TryGuideToClose(TutorialType hint, params ReadOnlySpan<TutorialType> steps)
    {
        if (!BattleTutorial.IsAt(steps))
        {
            return false;
        }

        mAgain.HideEntryButton();
        mNext.HideEntryButton();
        BattleTutorial.PointAt(hint, mRect_Close);
        BattleTutorial.SaveStep();
        return true;
    }

    protected void StartPendingBattle()
    {
        if (IsOpen && mPendingAdsBattleInfo is { } battle)
        {
            mPendingAdsBattleInfo = null;
            RestartBattle(battle);
        }
    }

    protected override RectNode Build(Layout ui) => Frame(ui,
        clear: new(Strings.RESULT_VICTORY, ui.RewardPanel(mItemSlots)),
        fail: new(Strings.RESULT_DEFEAT, ui.Tip(HudArt.Get("cards"), Strings.RESULT_TIP_DUNGEON)),
        ui.Actions(
            ui.View(mAgain = new EntryButtons(Tone.Green, Strings.RESULT_TRY_AGAIN, Ticket, OnClickTryAgain, OnClickTryAgainWithAds)),
            ui.View(mNext = new EntryButtons(Tone.Yellow, Strings.RESULT_NEXT_LEVEL, Ticket, OnClickTryNext, OnClickTryNextWithAds))),
        ui.Row(ui.LeaveButton(Tone.Red, Strings.RESULT_LEAVE, Close).Wide(290).As(out mRect_Close)));

    // The entry is only spent by the next battle's end.
    private void Enter(int level, bool withAds)
    {
        if (Refusal(level, withAds) is { } refusal)
        {
            ToastManager.Instance.Show(refusal);
            return;
        }

        StopAutoNext();
        var battle = Describe(level, withAds);
        mPendingAdsBattleInfo = withAds ? battle : null;
        if (withAds)
        {
            UserManager.UserData.LastLoginTime = GameInstanceManager.ServerTime;
            AdsManager.Instance.ShowAd(Placement);
        }
        else
        {
            RestartBattle(battle);
        }
    }
}
