namespace Pellwick.Game.Growth;

/// <summary>An "upgrade all" button's work. Levels whose save fails stay in memory and go out with the next save.</summary>
/// <param name="upgradeAll">Raises whatever can be raised and answers the levels gained.</param>
/// <param name="nothingToDo">The string id of the toast for no level at all.</param>
public sealed class BatchUpgrade(Func<int> upgradeAll, WeeklyQuestType quest, int nothingToDo, params string[] saveKeys)
{
    private bool mIsBatchUpgrading;

    /// <param name="refresh">Runs after the save, whatever its outcome.</param>
    public void Start(WindowBase window, Action refresh)
    {
        if (mIsBatchUpgrading)
        {
            return;
        }

        var total = upgradeAll();
        if (ToastManager.Require(total > 0, nothingToDo))
        {
            window.StartTask(CoBatchUpgrade(total, refresh));
        }
    }

    private Routine CoBatchUpgrade(int total, Action refresh)
    {
        mIsBatchUpgrading = true;
        UserManager.Instance.UpdateWeeklyQuest(quest, total);
        var save = SaveHelper.Save([.. saveKeys, SaveKeys.WEEKLY_QUEST_DATA], block: true);
        yield return save;
        mIsBatchUpgrading = false;
        refresh();
        if (ToastManager.Require(save.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.RabbitUpgrade);
            ToastManager.Instance.Show(StringTable.GetStringFormatKey(Strings.BATCH_UPGRADE_RESULT, total));
        }
    }
}
