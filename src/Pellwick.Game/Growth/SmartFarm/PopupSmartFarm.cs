/*
 * Runs the farm window. OpenPopup shows the figure, fills the stats, opens the first tab and
 * refreshes the slots before it looks at the tutorial. The info, upgrade and costume buttons start
 * routines that open another popup, wait for its answer and update this window if something
 * changed. RefreshPartsUI is the shared way to redraw after parts or levels have changed. Close
 * releases the figure and ends the tutorial if it has reached its last step.
 */
namespace Pellwick.Game.Growth;

/// <summary>The farm tab: the farm with the four parts that it wears, and every part there is.</summary>
public sealed partial class PopupSmartFarm : MainPopupBase
{
    private readonly FarmFigure mObj_Tower = new(scale: 0.5f);

    private readonly BatchUpgrade mBatchUpgrade =
        new(PartsRules.UpgradeAllParts, WeeklyQuestType.PartsUpgrade, Strings.PARTS_BATCH_UPGRADE_NONE, [.. PartsRules.AllSaveKeys]);

    /// <summary>
    /// Covers the step before and the step after the hand moves on to the first part, so the answer
    /// stays true across that change. The parts dialog also reads it, to hold its list still.
    /// </summary>
    public static bool IsTutorialAtParts =>
        ContentLock_Hand.CurrentStep is TutorialType.SmartFarmInfo_Close or TutorialType.SmartFarmParts_Slot01;

    public override MainBottomType? BottomType => MainBottomType.SmartFarm;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mObj_Tower.ShowWorn(mTransform_SmartFarm);
        UpdateStat();
        // The tab is selected silently and its handler called by hand, so the first dialog is
        // opened once, whichever tab was selected before.
        mTabGroup.SelectTabWithoutCallback(0);
        OnValueChangedTab(0);
        UpdateSlots();

        var isTutorialStart = ContentLock_Hand.CurrentStep == TutorialType.SmartFarm_Main;
        // The bulk buttons stay hidden while the tutorial leads to the upgrade button or to the
        // first part.
        mObj_BulkButtons.SetActive(!isTutorialStart && !IsTutorialAtParts);
        if (isTutorialStart)
        {
            AnalyticsManager.LogTutorialStep(UserManager.UserData.Tutorial);
            ContentLock_Hand.Instance.On(TutorialType.SmartFarm_Upgrade, mRect_Upgrade);
        }

        return result;
    }

    public override void Close()
    {
        base.Close();
        mDialogs.ForEach(static dialog => dialog.Close());
        mObj_Tower.Release();
        // Closing the window is itself the last tutorial step, so the end of the tutorial is
        // stored and saved here.
        if (ContentLock_Hand.CurrentStep == TutorialType.SmartFarm_Close)
        {
            UserManager.UserData.Tutorial = (int)TutorialType.None;
            ContentLock_Hand.Instance.Off();
            NetworkManager.Instance.SaveEssential(SaveKeys.TUTORIAL);
        }
    }

    public void UpdateStat()
    {
        mText_Lv.Text = $"{UserManager.UserData.SmartFarmData.Level}";
        mText_Atk.Text = $"{StatusHelper.GetSmartFarmDamage()}";
        mText_Hp.Text = $"{StatusHelper.GetSmartFarmHp()}";
    }

    public void UpdateSlots()
    {
        foreach (var slot in mEquipSlots)
        {
            var id = PartsRules.WornID(slot.Kind);
            slot.SetupSmartFarm(id);
            // Id 0 means that nothing of this kind is worn; such a slot shows its empty mark and
            // can't be pressed.
            slot.Node.Require<Button>().Interactable = id != 0;
            mObj_EmptyMarks[(int)slot.Kind].SetActive(id == 0);
        }

        UpdateExclamation();
    }

    public void UpdateExclamation()
    {
        mObj_UpgradeExclamation.SetActive(SmartFarmBadgeHelper.CanUpgradeFarm());
        mObj_CostumeExclamation.SetActive(GameInstanceManager.Instance.GameSave.NewCostume);
        foreach (var kind in PartsRules.Kinds)
        {
            mObj_Exclamations[(int)kind].SetActive(SmartFarmBadgeHelper.HasPartsAction(kind));
        }
    }

    public void RefreshPartsUI()
    {
        UpdateSlots();
        UpdateStat();
        // Only the visible dialog is reloaded, as a dialog reads its rows afresh in Open. A tab
        // index outside the list is passed over.
        mDialogs.ElementAtOrDefault(mTabGroup.CurrentIndex)?.UpdateScrollView();
        MainRootPanel.InstanceOrNull?.UpdateExclamation();
    }

    public void OpenPartsInfo(SmartFarmPartsProto part) => StartTask(CoWaitInfo(part));

    private void OnValueChangedTab(int index) => mDialogs.OpenOnly(index);

    private void OnClickUpgrade() => StartTask(CoWaitUpgrade());

    private void OnClickCostume() => StartTask(CoWaitCostume());

    private void OnClickBatchUpgrade() => mBatchUpgrade.Start(this, RefreshPartsUI);

    private void OnClickAllMerge() => StartTask(CoWaitAllMerge((PartsType)mTabGroup.CurrentIndex));

    private void OnClickAutoBatch()
    {
        var isEquipped = false;
        foreach (var kind in PartsRules.Kinds)
        {
            // The |= operator runs its right side each time. With || the kinds after the first
            // success would not be equipped.
            isEquipped |= PartsRules.TryEquipBestParts(kind);
        }

        if (isEquipped)
        {
            NetworkManager.Instance.SaveEssential([SaveKeys.SMART_FARM_DATA, .. PartsRules.AllSaveKeys]);
            RefreshPartsUI();
        }
    }

    private void OpenEquipPartsInfo(PartsType kind)
    {
        // Taps on worn parts are ignored during the tutorial, and an id without a row in the table
        // opens nothing.
        if (ContentLock_Hand.CurrentStep == TutorialType.None
            && DataManager.PartsOf(kind).TryGetValue(PartsRules.WornID(kind), out var part))
        {
            OpenPartsInfo(part);
        }
    }

    private Routine CoWaitInfo(SmartFarmPartsProto part)
    {
        var isChanged = MainWindowLinker.Instance.PopupPartsInfo.OpenPopup(part);
        yield return isChanged;
        if (isChanged.Value)
        {
            RefreshPartsUI();
        }

        // Runs whether or not the part was changed, so the tutorial doesn't depend on the answer.
        ContentLock_Hand.Step(TutorialType.SmartFarmPartsInfo_Close, TutorialType.SmartFarm_Close, null);
    }

    private Routine CoWaitUpgrade()
    {
        var isRaised = MainWindowLinker.Instance.PopupSmartFarmInfo.OpenPopup();
        yield return isRaised;
        // Comes before the answer is looked at, so the tutorial can go on to the first part even
        // if no level was gained.
        ContentLock_Hand.Step(TutorialType.SmartFarmInfo_Close, TutorialType.SmartFarmParts_Slot01, mDialogs[0].FirstSlotTransform);
        if (isRaised.Value)
        {
            RefreshPartsUI();
            ContentLock_Hand.Step(TutorialType.SmartFarm_Close, TutorialType.SmartFarm_Close, null);
        }
    }

    private Routine CoWaitCostume()
    {
        var isDressed = MainWindowLinker.Instance.PopupCostume.OpenPopup();
        yield return isDressed;
        // The mark goes out once the costume popup has answered, whatever the answer was.
        mObj_CostumeExclamation.SetActive(false);
        // This window may have been closed during the wait. Close has then released the figure,
        // and showing it again would leave it without a release.
        if (isDressed.Value && IsOpen)
        {
            mObj_Tower.ShowWorn(mTransform_SmartFarm);
        }
    }

    /// <summary>What one pass makes may merge further in the next.</summary>
    private Routine CoWaitAllMerge(PartsType kind)
    {
        SetBusy(true);
        // The list is asked for anew after each pass, and an empty one ends the loop. The wait
        // after each row spreads a long merge over many frames.
        while (PartsRules.Mergeable(kind) is [_, ..] pass)
        {
            foreach (var row in pass)
            {
                PartsRules.Merge(row, PartsRules.MergesLeft(row));
                yield return Wait.Frame;
            }
        }

        // One save covers all the passes, and only this kind's key is needed because no other kind
        // was merged.
        var save = SaveHelper.Save([PartsRules.SaveKeyOf(kind)], block: true);
        yield return save;
        if (ToastManager.Require(save.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
        }

        // Reached after a failed save too. An early exit above this point would leave the input
        // locked.
        RefreshPartsUI();
        SetBusy(false);
    }

    /// <summary>
    /// Locks or frees the network block, the bottom bar and the input together. The event carries
    /// the opposite value, false while busy. Each call with true needs a later one with false.
    /// </summary>
    private void SetBusy(bool isBusy)
    {
        NetworkManager.Instance.SetBlock(isBusy);
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, !isBusy);
        if (isBusy)
        {
            LockInput();
        }
        else
        {
            UnlockInput();
        }
    }
}
