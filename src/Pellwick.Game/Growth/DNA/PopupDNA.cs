/*
 * Runs timed research steps for the node picked in the tree. OnClickDNASlot picks it,
 * OnClickUpgrade starts a step by spending DNA and writing an EndTime into the node's DNAData, and
 * Finish ends it by clearing EndTime and raising Level. EndTime is thus the state of a step: null
 * means that none is running. Starting and finishing both go through CoOnServerTime and do nothing
 * unless the server answers. A video moves EndTime earlier but does not itself raise the level.
 */
namespace Pellwick.Game.Growth;

/// <summary>The research tree, and the selected node's steps: each costs DNA and takes time, which gems or a video cut short.</summary>
public sealed partial class PopupDNA : BonusPopupBase
{
    private DNAProto? mProto;
    private DNAData? mData;
    private float mTotalRemainSeconds;
    private int mNeedGem;

    public DNAProto? Selected => mProto;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        if (DNAResearch.UnlockEligibleDNA())
        {
            NetworkManager.Instance.SaveEssential(SaveKeys.DNA_DATA);
        }

        mProto = null;
        // Nodes with an equal Sort share one row. GroupBy keeps rows in order of first appearance,
        // so the table's order decides, not the size of Sort.
        mScrollView.CellData = [.. DataManager.DNA.Values.GroupBy(node => node.Sort, (_, nodes) => nodes.ToList())];
        var firstRow = mScrollView.ShownCells.FirstOrDefault(cell => cell.DataIndex == 0);
        ContentLock_Hand.Step(TutorialType.DNA_Main, TutorialType.DNA_Slot01, firstRow?.Node);
        RefreshData();
        return result;
    }

    public void OnClickDNACurrency() => ShowSources(ItemType.DNA, allowMove: true);

    public void OnClickDNASlot(DNASlot slot)
    {
        mProto = slot.ProtoData;
        ContentLock_Hand.Step(TutorialType.DNA_Slot01, TutorialType.DNA_Start, mButtonImage.Node);
        RefreshAll();
    }

    public void OnClickUpgrade()
    {
        // A running step fails the pattern first, so a click then does nothing and shows no
        // message about DNA.
        if (mData is { EndTime: null } data && ToastManager.Require(data.ProtoData.IsAffordableAt(data.Level), Strings.ERR_NOT_ENOUGH_DNA))
        {
            EndTutorialAt(TutorialType.DNA_Start);
            StartTask(CoOnServerTime(() => StartTask(CoUpgrade(data))));
        }
    }

    public void OnClickFinish() => StartTask(CoOnServerTime(() => Finish(withGems: false)));

    public void OnClickFinishWithGem()
    {
        // Spares a server request that cannot succeed; SpendGem in Finish still has the final say.
        if (ToastManager.Require(EventRewardHelper.TotalGem >= mNeedGem, Strings.ERR_NOT_ENOUGH_GEM))
        {
            StartTask(CoOnServerTime(() => Finish(withGems: true)));
        }
    }

    public void OnClickAds() => AdsManager.Instance.ShowAd(AdsType.DNATimeDecrease);

    [EventHandler(AdsType.DNATimeDecrease, 0)]
    private void EventAdsFinishDNATimeDecrease()
    {
        var minutes = DataManager.Ads.Values.Where(row => row.AdsType == AdsType.DNATimeDecrease).Sum(row => row.RewardCount);
        // A node with no running step keeps its null EndTime, since subtracting from null gives
        // null. Rows of 20 and 10 minutes would take off 30.
        mData?.EndTime -= TimeSpan.FromMinutes(minutes);
        NetworkManager.Instance.SaveEssential(SaveKeys.DNA_DATA, SaveKeys.ADS_DATA);
        RefreshAll();
    }

    /// <summary>Timers are only started and ended on a clock that the server has just confirmed.</summary>
    private static Routine CoOnServerTime(Action action)
    {
        var request = NetworkManager.Instance.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime, block: true);
        yield return request;
        if (request is { IsSucceeded: true, Result: { } time })
        {
            time.Apply();
            action();
        }
    }

    private Routine CoUpgrade(DNAData data)
    {
        var change = SaveTransaction.Begin(SaveKeys.DNA_DATA, SaveKeys.ITEM_DATA);
        EventRewardHelper.Spend(ItemType.DNA, data.ProtoData.CostAt(data.Level));
        data.EndTime = GameInstanceManager.ServerTime.AddMinutes(data.ProtoData.MinutesAt(data.Level));
        // Asked before progress is added, because the update below may complete the quest and its
        // progress must still be part of this save.
        if (!UserManager.Instance.CheckDailyQuestDone(DailyQuestType.DNAUpgrade))
        {
            change.Keys.Insert(0, SaveKeys.DAILY_QUEST);
        }

        UserManager.Instance.UpdateDailyQuest(DailyQuestType.DNAUpgrade, 1);

        // The tree stays usable, but a step that may yet be taken back must not be finished.
        mStepControls.Interactable = false;
        yield return change.Commit(block: false);
        mStepControls.Interactable = true;
        RefreshAll();
    }

    private void Finish(bool withGems)
    {
        // A repeated finish stops here, because UpdateDNA has already cleared EndTime; one step
        // cannot raise the level twice.
        if (mData is not { EndTime: { } end } data)
        {
            return;
        }

        ShowTimeLeft(SecondsUntil(end));
        var isDone = withGems
            ? ToastManager.Require(EventRewardHelper.SpendGem(mNeedGem), Strings.ERR_NOT_ENOUGH_GEM)
            : ToastManager.Require(mTotalRemainSeconds <= 0, Strings.CANT_COMPLETE_DESC);
        if (isDone)
        {
            UpdateDNA(data);
        }
    }

    private void UpdateDNA(DNAData data)
    {
        data.EndTime = null;
        data.Level++;
        // Tested after Level is raised, so the new level counts towards mastery and the nodes it
        // opens go into the same save.
        if (DNAResearch.IsMastered(data.ID))
        {
            DNAResearch.UnlockEligibleDNA();
        }

        NetworkManager.Instance.SaveEssential(SaveKeys.DNA_DATA, SaveKeys.ITEM_DATA);
        RefreshAll();
        SoundManager.Instance.PlayUISound(EffectSoundType.RabbitUpgrade);
        mFlare.Play(GradeType.Magic);
        if (data.ProtoData.BuffType is DNAType.StaminaLimit or DNAType.StaminaRecoverTime)
        {
            EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_STAMINA_INFO);
        }
    }
}
