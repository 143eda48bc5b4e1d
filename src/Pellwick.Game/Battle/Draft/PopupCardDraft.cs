namespace Pellwick.Game.Battle;

/// <summary>
/// The level-up draft: it stops the battle, offers three cards and applies the one that is picked. All its waits are in real time.
/// </summary>
public sealed partial class PopupCardDraft : WindowBase
{
    private const float PICK_SECONDS = 1;
    private const int TUTORIAL_DRAFT_INDEX = 4;
    private const int TUTORIAL_CARD_ID = 10076;

    private WindowResult? mResult;
    private TaskHandle? mAutoPick;
    private bool mIsFirstOpen = true;

    /// <summary>The video refresh of this opening is used up, or is not offered.</summary>
    private bool mIsAdsRefresh;

    public IEnumerable<DraftOffer> Offers => mSlots.Select(slot => slot.Offer);

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>After the battle's end nothing opens, and the result is complete at once.</summary>
    public WindowResult OpenPopup()
    {
        var result = new WindowResult();
        if (BattleManager.InstanceOrNull is { IsBattle: false })
        {
            result.Done();
            return result;
        }

        Open();
        mResult = result;
        if (GameInstanceManager.Instance.IsBattleScene)
        {
            Time.Scale = 0;
            mIsAdsRefresh = UserManager.UserData.StageData.Count == 1;
            RollOrClose();
        }

        return result;
    }

    public override void Close()
    {
        StopAutoPick();
        GameInstanceManager.Instance.UpdateTimeScale();
        base.Close();
        mIsFirstOpen = false;
        mResult?.Done();
        mResult = null;
    }

    public void CloseIfOpen()
    {
        if (mResult is not null)
        {
            SuppressNextCloseAnimation();
            Close();
        }
    }

    /// <summary>A card must be picked.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>Rolls and shows a new offer; false when no card is left to offer.</summary>
    public bool RefreshData()
    {
        var isTutorial = BattleTutorial.IsAt(TutorialType.BattleMagicRabbitMove) && Battle.DraftOpenCount == TUTORIAL_DRAFT_INDEX;
        var offers = isTutorial
            ? [.. mSlots.Select(_ => new DraftOffer(DataManager.CardDrafts[TUTORIAL_CARD_ID]))]
            : DraftRoll.Roll(DraftPool.Collect(), mSlots.Count, mIsFirstOpen);
        if (offers.Count == 0)
        {
            mSlots.ForEach(slot => slot.Hide());
            return false;
        }

        foreach (var (slot, offer) in mSlots.Zip(offers))
        {
            slot.Deal(offer);
        }

        SoundManager.Instance.PlaySound(SoundManager.Clip("card_flip"), ignoreLimit: true);
        mObj_Refresh.SetActive(!isTutorial && Battle.RemainingFreeDraftRefreshCount > 0);
        mText_RefreshCount.Text = StringTable.GetStringFormatKey(Strings.REMAIN_COUNT_FORMAT, Battle.RemainingFreeDraftRefreshCount);
        mObj_RefreshAds.SetActive(!isTutorial && !mIsAdsRefresh);
        if (isTutorial)
        {
            BattleTutorial.PointAt(TutorialType.DraftRabbitSummon_Rare, mSlots[1].Node);
            BattleUIController.Instance.PopupTutorialHelp.OpenPopup(TutorialType.DraftRabbitSummon_Rare);
        }

        ScheduleAutoPick();
        return true;
    }

    public void OnClickSlot(int index)
    {
        StopAutoPick();
        LockInput();
        foreach (var (position, slot) in mSlots.Index())
        {
            slot.Resolve(isChosen: position == index);
        }

        SoundManager.Instance.PlaySound(SoundManager.Clip("buff"), ignoreLimit: true);
        mSlots[index].Offer.Apply();
        StartTask(CoCloseAfterPick(mResult));
    }

    public void OnClickRefresh()
    {
        if (Battle.TryUseFreeDraftRefresh())
        {
            RollOrClose();
        }
    }

    public void OnClickRefreshWithAds()
    {
        // Auto battle must not pick behind the video; the new roll starts its wait again.
        if (AdsManager.Instance.ShowAd(AdsType.CardDraft))
        {
            StopAutoPick();
        }
    }

    public void ScheduleAutoPick()
    {
        StopAutoPick();
        if (AutoBattleController.IsOn && AutoBattleController.IsAutoBattleStage)
        {
            mAutoPick = StartTask(CoAutoPick());
        }
    }

    public void StopAutoPick() => StopTask(ref mAutoPick);

    [EventHandler(AdsType.CardDraft, 0)]
    private void EventAdsFinishCardDraft()
    {
        if (mResult is not null)
        {
            mIsAdsRefresh = true;
            RollOrClose();
        }
    }

    private void RollOrClose()
    {
        if (!RefreshData())
        {
            Close();
        }
    }

    private Routine CoAutoPick()
    {
        yield return Wait.RealSeconds(AutoBattleController.DRAFT_GRACE_SECONDS);
        mAutoPick = null;
        if (AutoBattleController.IsOn && mResult is not null
            && AutoBattleController.PickDraftIndex([.. Offers.Select(offer => offer.Card)]) is >= 0 and var index)
        {
            OnClickSlot(index);
        }
    }

    private Routine CoCloseAfterPick(WindowResult? opening)
    {
        yield return Wait.RealSeconds(PICK_SECONDS);
        if (BattleTutorial.IsAt(TutorialType.DraftRabbitSummon_Rare))
        {
            ContentLock_Hand.Instance.OffWithOutType();
        }

        UnlockInput();

        // The card itself may have ended the battle, and with it this opening.
        if (mResult == opening)
        {
            Close();
        }
    }
}
