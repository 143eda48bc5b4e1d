namespace Pellwick.Game.Dungeons;

/// <summary>A deck's eight places, filled by hand through the picker or automatically. Its window decides when a change is saved.</summary>
/// <param name="onAutoBatch">Runs after an automatic filling.</param>
public sealed class DeckPanel(RabbitDeckType type, Action? onAutoBatch = null) : Component, IView
{
    private RabbitSlot[] mRabbitSlot = [];
    private RectNode mRect_AutoBatch = null!;
    private Node mObj_BatchHand = null!;

    /// <summary>The deck has changed since it was shown or saved.</summary>
    public bool IsChanged { get; private set; }

    public RectNode AutoBatchButton => mRect_AutoBatch;
    public List<DeckData> Deck => UserManager.UserData.RabbitDeck[type];

    public RectNode Build(Layout ui) => ui.Well(
        ui.Row(
            ui.Strong(Strings.DECK_TEAM).Left().Grow(),
            ui.Icon(Skin.Next, 44).Tint(Palette.Gold).Playing(Motions.Blink).As(out mObj_BatchHand).Hidden(),
            ui.SmallButton(Tone.Blue, Strings.DECK_AUTO_FILL, OnClickAutoBatch).As(out mRect_AutoBatch)).Pad(12, 0),
        ui.Deck(out mRabbitSlot, OnClickRabbit, size: 116));

    /// <param name="invitesFilling">Points at the automatic filling while an open place is empty.</param>
    public void Show(bool invitesFilling)
    {
        IsChanged = false;
        DeckEditing.Show(Deck, mRabbitSlot);
        mObj_BatchHand.SetActive(invitesFilling && Deck.Exists(place => !place.Lock && place.ID < 1));
    }

    public void SaveIfChanged()
    {
        if (IsChanged)
        {
            IsChanged = false;
            SaveHelper.Save([SaveKeys.RABBIT_DECK], block: false);
        }
    }

    public void OnClickRabbit(int index)
    {
        if (!DeckEditing.ExplainLock(Deck, index))
        {
            StartTask(CoWaitRabbitBatch());
        }
    }

    public void OnClickAutoBatch()
    {
        mObj_BatchHand.SetActive(false);
        if (type == RabbitDeckType.Stage ? FillStageDeck() : DeckEditing.FillWithBest(Deck))
        {
            OnDeckChanged();
            onAutoBatch?.Invoke();
        }
    }

    /// <summary>The stage's front row has a limit, so its candidates are filtered and no earlier rabbit stays.</summary>
    private bool FillStageDeck()
    {
        var owned = UserManager.UserData.RabbitData.Values.Where(rabbit => rabbit.Proto.DisplayType == DisplayType.Show).ToList();
        if (owned.Count == 0)
        {
            return false;
        }

        var candidates = RabbitManager.FilterStageDeckCandidates(RabbitManager.OrderStageDeckCandidates(owned));
        foreach (var (index, place) in Deck.Index().Where(entry => !entry.Item.Lock))
        {
            place.ID = candidates.ElementAtOrDefault(index)?.ID ?? 0;
        }

        return true;
    }

    private Routine CoWaitRabbitBatch()
    {
        var choice = MainWindowLinker.Instance.PopupDungeonRabbitBatch.OpenPopup(type);
        yield return choice;
        if (choice.Value.WriteInto(Deck))
        {
            OnDeckChanged();
        }
    }

    private void OnDeckChanged()
    {
        IsChanged = true;
        DeckEditing.Show(Deck, mRabbitSlot);
        if (type == RabbitDeckType.Stage)
        {
            RabbitManager.Instance.ResetStageDeckSlots();
            RabbitManager.Instance.RefreshFieldRabbits();
        }
    }
}
