/*
 * Shows the prizes of a draw card by card. OpenPopup merges equal prizes into counted entries,
 * sizes the card area and starts CoSetItems, which disables the closing buttons until the last
 * card is out. Cards are reused: they wait in mQueue_Slots, move to mQueue_AliveSlots when shown,
 * and return through Reset, which runs on both opening and closing.
 */
namespace Pellwick.Game.Farms;

/// <summary>Turns over one card for each different prize of a draw. A rare card shakes the window and holds the moment.</summary>
public sealed partial class PopupDrawResult : PopupBase
{
    private const float CARD_SECONDS = 0.02f;
    private const float SHAKE_SECONDS = 0.5f;

    private readonly List<DrawData> mDrawDataList = [];
    private readonly Queue<DrawListCell> mQueue_Slots = [], mQueue_AliveSlots = [];
    private GradeType mShakeMinGrade = GradeType.Epic;
    private TaskHandle? mReveal;

    /// <summary>The cards of this opening, in the order in which their prizes first came.</summary>
    public IReadOnlyList<DrawData> Cards => mDrawDataList;

    /// <param name="getTypes">The item type of each id, as far as it goes. The rest are rabbits.</param>
    public WindowResult OpenPopup(DrawType drawType, IReadOnlyList<int>? getIDs, IReadOnlyList<int>? getTypes, GradeType shakeMinGrade)
    {
        var result = OpenForResult();
        Reset();
        mShakeMinGrade = shakeMinGrade;
        getIDs ??= [];
        if (drawType != DrawType.Broccoli)
        {
            // Counts every id drawn, before the list below drops or merges any.
            PlayGamesAchievements.AddDraws(getIDs.Count);
        }

        mDrawDataList.Clear();
        // Ids 7, 7 and 9 without types become two rabbit entries, 7 with a count of 2 and 9 with
        // 1. A carrot draw leaves out ids missing from the rabbit table.
        mDrawDataList.AddRange(getIDs
            .Select((id, i) => (ID: id, Type: i < getTypes?.Count ? (ItemType)getTypes[i] : ItemType.Rabbit))
            .Where(prize => drawType != DrawType.Carrot || DataManager.Rabbits.ContainsKey(prize.ID))
            .GroupBy(prize => prize, (prize, copies) => new DrawData(drawType, prize.Type, prize.ID) { Count = copies.Count() }));
        FitCards(mDrawDataList.Count);
        mReveal = StartTask(CoSetItems());
        return result;
    }

    public override void Close()
    {
        Reset();
        base.Close();
    }

    public override void OnBackButton()
    {
    }

    private void Reset()
    {
        // Stopped before the cards are collected, or the reveal would go on taking cards out. The
        // animator is disabled here too, since a reveal stopped during a shake never reaches its
        // own line for that.
        StopTask(ref mReveal);
        mAnim_Window.Enabled = false;
        while (mQueue_AliveSlots.TryDequeue(out var card))
        {
            card.SetActive(false);
            mQueue_Slots.Enqueue(card);
        }
    }

    private Routine CoSetItems()
    {
        SetRevealed(false);
        foreach (var data in mDrawDataList)
        {
            var card = CreateOrGetSlot();
            card.UpdateContent(data);
            mScrollView.Content!.RebuildLayout();
            mScrollView.NormalizedPosition = Vector2.Zero;
            SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
            // Cards below the shake grade follow each other after 0.02 seconds; the others hold
            // the reveal for 0.5.
            if (card.GradeType < mShakeMinGrade)
            {
                yield return Wait.RealSeconds(CARD_SECONDS);
                continue;
            }

            SoundManager.Instance.PlaySound(SoundManager.Clip(card.GradeType >= GradeType.Legend ? "fanfare" : "firework"));
            mAnim_Window.Play(sShake);
            yield return Wait.RealSeconds(SHAKE_SECONDS);
            mAnim_Window.Enabled = false;
        }

        SetRevealed(true);
    }

    private DrawListCell CreateOrGetSlot()
    {
        var card = mQueue_Slots.TryDequeue(out var free) ? free : Layout.Create<DrawListCell>(mRect_Cards);
        card.SetActive(true);
        // A reused card still has its old place among the siblings, so it is moved to the end to
        // keep the grid in the order of Cards.
        card.Node.SetAsLastSibling();
        mQueue_AliveSlots.Enqueue(card);
        return card;
    }

    private void SetRevealed(bool isRevealed)
    {
        mButtons.ForEach(button => button.Interactable = isRevealed);
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, isRevealed);
        mObj_TextClose.SetActive(isRevealed);
    }
}
