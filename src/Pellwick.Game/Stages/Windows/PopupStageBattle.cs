/*
 * Shows a stage's rewards one clear tier at a time beside the deck, then starts the battle.
 * OpenPopup stores the stage that the later clicks work on, and ShowTier redraws the rewards
 * whenever the tier changes. A click on the start button checks the stamina, closes the popup and
 * ends in StartStageBattle, which needs no open popup and spends the stamina before the battle
 * begins.
 */
namespace Pellwick.Game.Stages;

/// <summary>Prepares one stage battle: its rewards and the team. Every stage battle starts through its static start.</summary>
public sealed partial class PopupStageBattle : PopupBase
{
    private const int TIERS = StageRewardRoller.MaxClearLevel;

    private StageProto mProtoData = null!;
    /// <summary>
    /// Counts from zero, so the tier shown is this plus one.
    /// </summary>
    private int mCurrentItemIndex;

    /// <summary>Pays, saves and starts. The caller has seen to it that there is stamina enough.</summary>
    public static void StartStageBattle(StageProto stage, bool deckChanged)
    {
        List<string> keys = [];
        StageStamina.Spend(plays: 1, keys);
        // Called on its own line, so it runs even when deckChanged alone would already call for
        // saving the deck.
        var isPlacementChanged = RabbitManager.InstanceOrNull?.ConsumeDeckPlacementDirty() ?? false;
        UserManager.AddSaveKeyIf(isPlacementChanged || deckChanged, keys, SaveKeys.RABBIT_DECK);
        AnalyticsManager.Log(AnalyticsTypes.StageStart, stage.Stage);
        NetworkManager.Instance.SaveEssential(keys);
        // The stamina is already spent and sent for saving here, so a battle that does not start
        // gives back the cost of one play and saves again.
        if (!BattleController.StartBattle(new StageBattleInfo(stage.Stage)))
        {
            EventRewardHelper.Grant(ItemType.Stamina, StageStamina.Cost);
            NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA);
        }
    }

    public WindowResult OpenPopup(StageProto stage)
    {
        var result = OpenForResult();
        var level = StageRewardHelper.GetClearLevel(stage.ID);
        GameInstanceManager.Instance.GameSave.StageNextPlayID = 0;
        mProtoData = stage;
        mText_Title.Text = StringTable.GetStringFormatKey(Strings.STAGE_BATTLE_TITLE_FORMAT, stage.Stage);
        mText_Stamina.Text = $"{StageStamina.Cost}";
        mObj_Carrot.ShowFirst(level);
        mDiorama.Show(stage);
        // Opens on the highest tier reached: level 0 and level 1 both give index 0, level 2 gives
        // index 1.
        ShowTier(Math.Clamp(level - 1, 0, TIERS - 1));
        mDeck.Show(invitesFilling: ContentLock_Hand.CurrentStep is not
            (TutorialType.SelectFirstStageForWorld or TutorialType.SelectSecondStageForWorld or TutorialType.SelectThirdStageForWorld));
        ContentLock_Hand.Step(TutorialType.SelectFirstStageForWorld, TutorialType.StartFirstStageBattleButton, mTransform_Battle);
        ContentLock_Hand.Step(TutorialType.SelectThirdStageForWorld, TutorialType.StartThirdStageBattleButton, mTransform_Battle);
        ContentLock_Hand.Step(TutorialType.SelectSecondStageForWorld, TutorialType.SecondStageRabbitAutoBatch, mDeck.AutoBatchButton);
        return result;
    }

    public override void Close()
    {
        base.Close();
        mDeck.SaveIfChanged();
    }

    /// <summary>
    /// Adding TIERS first keeps the remainder from going negative: with three tiers, index 0 steps
    /// back to (0 + 3 - 1) % 3 = 2.
    /// </summary>
    public void OnClickPrev() => ShowTier((mCurrentItemIndex + TIERS - 1) % TIERS);

    public void OnClickNext() => ShowTier((mCurrentItemIndex + 1) % TIERS);

    public void OnClickHelp() => MainWindowLinker.Instance.PopupStageHelp.OpenPopup(mProtoData);

    public void OnClickBattle()
    {
        if (!StageStamina.Require())
        {
            return;
        }

        // Compares a range of steps, so it relies on the order in which TutorialType declares
        // them.
        if (ContentLock_Hand.CurrentStep is >= TutorialType.FirstStageFinishCloseButton and <= TutorialType.StartSecondStageBattleButton)
        {
            ContentLock_Hand.InstanceOrNull?.On(TutorialType.StartSecondStageBattleButton, null);
        }

        StartBattle();
    }

    /// <summary>
    /// Does not check the stamina itself; OnClickBattle does so before calling it.
    /// </summary>
    public void StartBattle()
    {
        CloseWithOutAnimation();
        StartStageBattle(mProtoData, mDeck.IsChanged);
    }

    private void OnAutoBatch() =>
        ContentLock_Hand.Step(TutorialType.SecondStageRabbitAutoBatch, TutorialType.StartSecondStageBattleButton, mTransform_Battle);

    private void ShowTier(int index)
    {
        mCurrentItemIndex = index;
        var rewards = ClearReward.OfTier(mProtoData, index + 1);
        // Gems are left out of tiers already cleared: at clear level 2, indexes 0 and 1 lose them
        // and index 2 keeps them.
        if (StageRewardHelper.GetClearLevel(mProtoData.ID) > index)
        {
            rewards.RemoveAll(reward => reward.Type == ItemType.FreeGem);
        }

        ClearReward.Fill(mItemSlot, rewards);
        mText_ItemInfo.Text = StringTable.GetString(ClearReward.Goals[index]);
    }
}
