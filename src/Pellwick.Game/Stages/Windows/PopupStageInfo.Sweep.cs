/*
 * Takes a sweep from the click to the reward window. OnClickSweep checks the stage and the
 * stamina, CoAskSweepCount asks for the number of plays, and CoSweep spends, rolls and commits
 * them in one transaction before ShowSweepResult lists the items. RefreshSweep picks the stage
 * that the next click will use.
 */
using ItemMap = System.Collections.Generic.OrderedDictionary<int, int>;

namespace Pellwick.Game.Stages;

// A sweep pays for several plays of the best cleared stage and takes their rewards without a battle.
partial class PopupStageInfo
{
    private StageProto? mSweepProto;
    private bool mIsSweeping;

    public void OnClickSweep()
    {
        // The order matters: a missing stage ends in a toast before Require can offer a refill,
        // and the stage is known to exist in the call below.
        if (!IsBusy && ToastManager.Require(mSweepProto is not null, Strings.CANT_SWEEP_NOT_CLEAR_STAGE) && StageStamina.Require())
        {
            StartTask(CoAskSweepCount(mSweepProto!));
        }
    }

    private static Routine ShowSweepResult(ItemMap getItems)
    {
        var rewards = new RewardCollector();
        foreach (var (id, count) in getItems)
        {
            rewards.Add(id, count);
        }

        if (rewards.Show() is { } window)
        {
            yield return window;
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }
    }

    private void RefreshSweep()
    {
        mSweepProto = StageRewardHelper.GetTopClearedStage();
        mButtonImage_Sweep.OnOffImage(mSweepProto is not null && StageStamina.CanPay());
        mText_SweepTarget.Text = mSweepProto is null
            ? StringTable.GetString(Strings.CANT_SWEEP_NOT_CLEAR_STAGE)
            : StringTable.GetStringFormatKey(Strings.SWEEP_TARGET_STAGE_FORMAT, mSweepProto.ID);
        // With no cleared stage to sweep, the picture falls back to the entry under 1 in the stage
        // table.
        mDiorama.Show(mSweepProto ?? DataManager.Stages[1]);
    }

    private Routine CoAskSweepCount(StageProto stage)
    {
        var playCount = MainWindowLinker.Instance.PopupSweepCount.OpenPopup(stage);
        yield return playCount;
        // A count of zero ends here, before anything is spent.
        if (playCount.Value > 0)
        {
            yield return Wait.For(CoSweep(stage, playCount.Value));
        }
    }

    private Routine CoSweep(StageProto stage, int playCount)
    {
        mIsSweeping = true;
        var change = SaveTransaction.Begin(StageRewardRoller.ClearSaveKeys);
        // Adds its keys to the transaction, so the cost is committed together with the rewards.
        StageStamina.Spend(playCount, change.Keys);
        var getItems = new ItemMap();
        for (var play = 0; play < playCount; play++)
        {
            // The lowest level never raises the record, so a sweep earns no carrot.
            StageRewardRoller.MergeInto(getItems, StageRewardRoller.ApplyStageClear(stage.ID, reportedClearLevel: 1, out _, out _));
        }

        yield return change.Commit();
        mIsSweeping = false;
        // The items are shown only after the commit has succeeded.
        if (ToastManager.Require(change.IsSucceeded, Strings.ERR_FAIL_REGISTER_CURRENCY))
        {
            yield return Wait.For(ShowSweepResult(getItems));
            RefreshButtons();
        }
    }
}
