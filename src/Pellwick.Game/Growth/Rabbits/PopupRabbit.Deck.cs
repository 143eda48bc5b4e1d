/*
 * Fills the stage deck, one slot at a time or all at once. Manual placing keeps its state in
 * mIsBatching, mBatchRabbit and mSelectBatchIndex: the first pick is remembered, and the second
 * leads through OnClickBatchRabbit to Place. Place and OnClickAutoBatch write the deck entries,
 * then call ShowChangedDeck, which redraws and clears that state, and SaveDeck, which sends the
 * deck.
 */
namespace Pellwick.Game.Growth;

// Placing rabbits. By hand the rabbit and its slot may be chosen in either order.
public sealed partial class PopupRabbit
{
    /// <summary>
    /// Zero is a real slot index, so "none" needs a value outside the range.
    /// </summary>
    private const int NO_SLOT = -1;

    /// <summary>
    /// mIsBatch marks a deck change that is not saved yet; mIsBatching marks a placement in
    /// progress.
    /// </summary>
    private bool mIsBatch, mIsBatching;
    private int mSelectBatchIndex = NO_SLOT;
    private RabbitProto? mBatchRabbit;

    private static List<DeckData> Deck => UserManager.UserData.RabbitDeck[RabbitDeckType.Stage];

    private static bool IsInDeck(RabbitProto rabbit) => Deck.Exists(entry => entry.ID == rabbit.ID);

    private void OnClickBatch()
    {
        mIsBatching = true;
        ShowPlacement();
        Node.SetAsLastSibling();
    }

    private void OnClickBatchCancel()
    {
        ResetPlacement();
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BOTTOM_SIBLING);
    }

    private void PickRabbit(RabbitProto rabbit)
    {
        if (!ToastManager.Require(UserManager.UserData.RabbitData.ContainsKey(rabbit.ID), Strings.NOT_HAVE_RABBIT)
            || !ToastManager.Require(!IsInDeck(rabbit), Strings.ALREADY_BATCH_RABBIT))
        {
            return;
        }

        mBatchRabbit = rabbit;
        if (mSelectBatchIndex != NO_SLOT)
        {
            // The slot came first. Going through the slot click again applies the same lock and
            // front row checks: with slot 3 remembered, this acts as a click on slot 3.
            OnClickBatchRabbit(mSelectBatchIndex);
        }
        else
        {
            ShowPlacement();
        }
    }

    private void OnClickBatchRabbit(int index)
    {
        var slot = mBatchRabbits[index];
        if (slot.IsLock)
        {
            ExtensionComponents.ContentLockMessage(slot.OpenType, slot.OpenLevel);
        }
        else if (mBatchRabbit is { } picked)
        {
            // A refusal clears nothing, so the rabbit stays picked and another slot can be tried.
            if (ToastManager.Require(RabbitManager.CanAddToStageDeck(picked, index), Strings.STAGE_FRONT_ROW_RABBIT_LIMIT))
            {
                Place(index, picked.ID);
            }
        }
        else if (mIsBatching || slot.ProtoData is null)
        {
            // Set before OnClickBatch, whose redraw highlights this slot.
            mSelectBatchIndex = index;
            OnClickBatch();
        }
        else
        {
            // Outside a placement, clicking a filled slot empties it; ID 0 stands for an empty
            // slot.
            Place(index, 0);
        }
    }

    private void Place(int index, int rabbitID)
    {
        Deck[index].ID = rabbitID;
        mIsBatch = true;
        ShowChangedDeck();
        SaveDeck();
    }

    private void OnClickAutoBatch()
    {
        var candidates = RabbitManager.OrderStageDeckCandidates(ShownRabbits);
        EnsureStageThreeGuideRangedRabbit(candidates);
        var team = RabbitManager.FilterStageDeckCandidates(candidates);
        RabbitManager.Instance.ResetStageDeckSlots();
        // Index() runs before the filter, so index is the slot's place in the deck: slot 2 takes
        // team[2]. Open slots past the end of the team are emptied.
        foreach (var (index, entry) in Deck.Index().Where(static place => !place.Item.Lock))
        {
            entry.ID = index < team.Count ? team[index].ID : 0;
            mIsBatch |= entry.ID > 0;
        }

        ShowChangedDeck();
        SaveDeck();
        RefreshFirstRabbitGuide();
        PointTutorialAtRabbit();
    }

    private void ShowChangedDeck()
    {
        RabbitManager.Instance.RefreshFieldRabbits();
        UpdateBatchDeck();
        ReloadList();
        OnClickBatchCancel();
    }

    private void UpdateBatchDeck()
    {
        foreach (var (index, slot) in mBatchRabbits.Index())
        {
            slot.Setup(index, RabbitDeckType.Stage);
        }
    }

    private void ResetPlacement()
    {
        (mIsBatching, mBatchRabbit, mSelectBatchIndex) = (false, null, NO_SLOT);
        ShowPlacement();
    }

    private void ShowPlacement()
    {
        var wantsSlot = mBatchRabbit is not null;
        mObj_BatchRabbit.SetActive(!mIsBatching);
        mObj_CancelBatch.SetActive(mIsBatching);
        mObj_SelectRabbitTop.SetActive(!wantsSlot);
        mObj_SelectRabbitBottom.SetActive(wantsSlot);
        foreach (var (index, slot) in mBatchRabbits.Index())
        {
            // With a rabbit picked, the unlocked slots light up. Otherwise just the remembered
            // slot does, and NO_SLOT matches none.
            slot.OnSelected(wantsSlot ? !slot.IsLock : index == mSelectBatchIndex);
        }

        if (mBatchRabbit is not null)
        {
            mPickedSlot.SetupProfile(mBatchRabbit);
        }
    }

    private void SaveDeck()
    {
        if (mIsBatch)
        {
            // Cleared with the save, so the call from Close sends nothing when the deck has not
            // changed since.
            mIsBatch = false;
            NetworkManager.Instance.SaveEssential(SaveKeys.RABBIT_DECK);
        }
    }
}
