namespace Pellwick.Game.Player;

/// <summary>
/// Changes the player's state, saves it, and takes the change back when the save fails.
/// <code>
/// var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA);
/// EventRewardHelper.Spend(ItemType.Gold, price);
/// yield return change.Commit();
/// if (!change.IsSucceeded) { /* the gold is already back */ }
/// </code>
/// Quest progress made since <see cref="Begin"/> is taken back too, whether or not its keys are named.
/// </summary>
public sealed class SaveTransaction : Waitable
{
    private readonly SaveSnapshot mSnapshot = new();
    private Action? mUndo;
    private bool mIsSaving;

    private SaveTransaction(IEnumerable<string> keys) => Keys = [.. keys];

    /// <summary>The keys to save and to undo. More may be added until the commit, also for changes already made.</summary>
    public List<string> Keys { get; }

    public bool IsSucceeded { get; private set; }

    public override bool KeepWaiting => mIsSaving;

    /// <summary>Call before the first change.</summary>
    public static SaveTransaction Begin(params IEnumerable<string> keys) => new(keys);

    /// <summary>Starts the save. The undo does not depend on the caller: it also happens if the window closes meanwhile.</summary>
    public SaveTransaction Commit(bool block = true)
    {
        if (mUndo is not null)
        {
            throw new InvalidOperationException("The transaction has already ended.");
        }

        mUndo = PrepareUndo();
        mIsSaving = true;
        UserManager.Instance.StartTask(CoFinish(SaveHelper.Save(Keys, block)));
        return this;
    }

    /// <summary>Takes the change back in memory, for a flow that fails before its save. Repeating it does nothing.</summary>
    public void Rollback()
    {
        var undo = mUndo ?? PrepareUndo();
        mUndo = static () => { };
        undo();
    }

    private Routine CoFinish(NetworkRequest<ResponseSimple> save)
    {
        yield return save;
        IsSucceeded = save.IsSucceeded;
        mIsSaving = false;
        if (!IsSucceeded)
        {
            Rollback();
        }
    }

    private Action PrepareUndo()
    {
        List<string> keys =
        [
            .. Keys, SaveKeys.DAILY_QUEST, SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.WEEKLY_QUEST_WEEK, SaveKeys.GUIDE_QUEST,
        ];

        // The quests of an event that has just been renewed belong to the renewal, which saves itself.
        if (!mSnapshot.HasChanged(SaveKeys.WEEKLY_EVENT_WEEK))
        {
            keys.Add(SaveKeys.ROULETTE_QUEST);
        }

        if (!mSnapshot.HasChanged(SaveKeys.LUCKY_GIFT_REMAIN_TIME))
        {
            keys.Add(SaveKeys.LUCKY_GIFT_QUEST);
        }

        var undo = mSnapshot.PrepareUndo(keys);

        // These two save themselves as they advance, so the undone progress may already be stored.
        if (mSnapshot.HasChanged(SaveKeys.GUIDE_QUEST))
        {
            undo += UserManager.Instance.QueueGuideQuestSave;
        }

        if (mSnapshot.HasChanged(SaveKeys.LUCKY_GIFT_QUEST))
        {
            undo += UserManager.QueueLuckyGiftQuestSave;
        }

        return undo;
    }
}
