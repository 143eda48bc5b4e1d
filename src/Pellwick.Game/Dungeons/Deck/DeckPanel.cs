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
    public bool HasRabbit => Deck.Exists(place => place.ID > 0);

    private List<DeckData> Deck => UserManager.UserData.RabbitDeck[type];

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
        Draw();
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
        var gate = DataManager.ContentOpens.Values.FirstOrDefault(row => row.ContentType == ContentType.RabbitSlot && row.InfoCount == index + 1);
        if (Deck[index].Lock && gate is not null)
        {
            ExtensionComponents.ContentLockMessage(gate.OpenType, gate.OpenLevel);
        }
        else
        {
            StartTask(CoWaitRabbitBatch());
        }
    }

    public void OnClickAutoBatch()
    {
        mObj_BatchHand.SetActive(false);
        var owned = UserManager.UserData.RabbitData.Values.Where(rabbit => DataManager.Rabbits.GetValueOrDefault(rabbit.ID)?.DisplayType == DisplayType.Show).ToList();
        if (owned.Count == 0)
        {
            return;
        }

        var isStage = type == RabbitDeckType.Stage;
        var candidates = isStage
            ? RabbitManager.FilterStageDeckCandidates(RabbitManager.OrderStageDeckCandidates(owned))
            : [.. owned.OrderByDescending(rabbit => DataManager.Rabbits[rabbit.ID].Grade).ThenByDescending(rabbit => rabbit.Upgrade)];
        foreach (var (index, place) in Deck.Index().Where(entry => !entry.Item.Lock))
        {
            // The stage's front row has a limit, which a rabbit left over from before could break.
            place.ID = candidates.ElementAtOrDefault(index)?.ID ?? (isStage ? 0 : place.ID);
        }

        OnDeckChanged();
        onAutoBatch?.Invoke();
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
        Draw();
        if (type == RabbitDeckType.Stage)
        {
            RabbitManager.Instance.ResetStageDeckSlots();
            RabbitManager.Instance.RefreshFieldRabbits();
        }
    }

    private void Draw()
    {
        foreach (var (slot, place) in mRabbitSlot.Zip(Deck))
        {
            slot.SetupDungeon(place.ID, place.Lock);
        }
    }
}
