/*
 * Shows the outcome of a draw as a grid of cards that fills up over time. OpenPopup folds the
 * drawn ids into one row per artifact and starts CoSetItems, which takes a card from the pool for
 * each row. Close stops that routine and puts the cards back for the next draw.
 */
namespace Pellwick.Game.Growth;

/// <summary>Turns up the drawn artifacts one by one, a card for each kind.</summary>
public sealed class PopupArtifactDrawResult : PopupBase<bool>
{
    private const float CARD_SECONDS = 0.02f;

    private readonly List<ArtifactProto> mDrawDataList = [];
    /// <summary>
    /// A card is in one queue at a time: mQueue_Slots holds the hidden ones ready for reuse,
    /// mQueue_AliveSlots those on show.
    /// </summary>
    private readonly Queue<ArtifactDrawListCell> mQueue_Slots = [], mQueue_AliveSlots = [];
    private ScrollView mScrollView = null!;
    private RectNode mCards = null!;
    private TaskHandle? mReveal;

    public WindowResult<bool> OpenPopup(List<int> list)
    {
        var result = OpenForResult();
        mDrawDataList.Clear();
        // Ids 7, 7, 3 become two rows, artifact 7 with a count of 2 and artifact 3 with a count of
        // 1. The count travels on the shared data row, since a card is given nothing else, and the
        // next draw of that artifact overwrites it.
        foreach (var (id, count) in list.CountBy(id => id))
        {
            var row = DataManager.Artifacts[id];
            row.DrawGetCount = count;
            mDrawDataList.Add(row);
        }

        SoundManager.Instance.PlaySound(SoundManager.Clip("fanfare"));
        mReveal = StartTask(CoSetItems());
        return result;
    }

    public override void Close()
    {
        base.Close();
        // The reveal has to stop before the queue is emptied, or it would go on adding cards to a
        // closed window.
        StopTask(ref mReveal);
        while (mQueue_AliveSlots.TryDequeue(out var card))
        {
            ReturnToPool(card);
        }
    }

    public override void OnBackButton()
    {
    }

    protected override RectNode Build(Layout ui) => ui.Overlay(null,
        ui.Rays(1000).Tint(Tone.Purple.Light.WithAlpha(0.2f)).At(Align.Center),
        ui.Ribbon(Tone.Purple, ui.Title(Strings.ARTIFACT_DRAW_RESULT)).With(ui.Shine()),
        ui.Scroll(ui.Grid(4, 152, 196).Aligned(Align.Center).AtLeast(height: 660).As(out mCards)).Tall(680).GrowTall(0).As(out mScrollView),
        ui.Button(Tone.Green, Strings.CONFIRM, Close).Wide(300));

    private ArtifactDrawListCell CreateOrGetSlot() =>
        mQueue_Slots.TryDequeue(out var card) ? card : Layout.Create<ArtifactDrawListCell>(mCards);

    private void ReturnToPool(ArtifactDrawListCell card)
    {
        card.SetActive(false);
        mQueue_Slots.Enqueue(card);
    }

    private Routine CoSetItems()
    {
        foreach (var row in mDrawDataList)
        {
            var card = CreateOrGetSlot();
            card.SetActive(true);
            // A reused card still has its old place in the grid; moving it last keeps the cards in
            // the order of the reveal.
            card.Node.SetAsLastSibling();
            mQueue_AliveSlots.Enqueue(card);
            card.UpdateContent(row);
            mScrollView.NormalizedPosition = Vector2.Zero;
            SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
            yield return Wait.Seconds(CARD_SECONDS);
        }
    }
}
