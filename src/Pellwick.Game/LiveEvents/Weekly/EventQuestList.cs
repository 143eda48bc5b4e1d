/*
 * Shows a book's quests and runs claims for one quest or for all that are ready. Both click
 * handlers check the same guard and then start CoGetQuest, which saves, shows the rewards and
 * redraws. The window calls Refresh to fill the list, and can hold claims back through IsBlocked.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>An event's quests and their claim-all button, as a part of a window.</summary>
public sealed class EventQuestList(EventQuestBook book) : Component, IView
{
    private RecyclingScroller<QuestProto> mScrollView = null!;
    private ButtonImage mButtonImage_AllGet = null!;
    private bool mIsBusy;

    public EventQuestBook Book => book;

    /// <summary>Lets the window hold claims back while it plays.</summary>
    public Func<bool>? IsBlocked { get; init; }

    public Action? OnClaimed { get; init; }

    /// <summary>
    /// A missing IsBlocked counts as not blocked.
    /// </summary>
    private bool IsInert => mIsBusy || IsBlocked?.Invoke() == true;

    public void Refresh()
    {
        mScrollView.CellData = book.Sorted();
        mButtonImage_AllGet.OnOffImage(book.CanClaimAll);
    }

    public void OnClickGetQuest(EventQuestListCell cell)
    {
        if (!IsInert && EventQuestCellBase.RequireClaimable(cell.QuestData, cell.ProtoData))
        {
            StartTask(CoGetQuest([cell.ProtoData]));
        }
    }

    public void OnClickAllGetQuest()
    {
        // Picks the refusal before testing: unclaimed records left means some quest is unfinished,
        // none left means everything has been claimed.
        var refusal = book.HasUnclaimed ? Strings.ERR_HAVE_TO_FINISH_QUEST : Strings.ALL_QUEST_CLEAR_DESC;
        if (!IsInert && ToastManager.Require(book.CanClaimAll, refusal))
        {
            StartTask(CoGetQuest(book.GetClaimableTargets()));
        }
    }

    RectNode IView.Build(Layout ui) => ui.Column(
        ui.List<EventQuestListCell, QuestProto>(out mScrollView, QuestCellBase.HEIGHT, makeCell: () => new() { Owner = this }),
        ui.ClaimAllButton(OnClickAllGetQuest).Tall(76).As(out mButtonImage_AllGet)).Gap(8).GrowTall();

    private Routine CoGetQuest(List<QuestProto> targets)
    {
        // Stays set through the save and the reward display, so a second tap cannot claim the same
        // quests meanwhile.
        mIsBusy = true;
        var rewards = new RewardCollector();
        var change = book.Claim(targets, rewards);
        yield return change;
        // Claim has already marked the records by now, so a failed save only withholds the chime,
        // the reward display and OnClaimed.
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            ChimeIf(book.ChimesBeforeRewards);
            yield return rewards.Show();
            ChimeIf(!book.ChimesBeforeRewards);
            OnClaimed?.Invoke();
        }

        // Runs after a failure too, so the rows and the button follow whatever the records hold
        // then.
        Refresh();
        mIsBusy = false;
    }

    private static void ChimeIf(bool isDue)
    {
        if (isDue)
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }
    }
}
