/*
 * Lets the player choose rabbits for one deck without touching the deck itself. OpenPopup copies
 * the deck's current rabbits into a working list, clicks change that list, and RefreshSelection
 * redraws button, count and marks from it. Confirming closes with an ordered copy, which the
 * opener passes to WriteInto.
 */
namespace Pellwick.Game.Dungeons;

/// <summary>The picker of any deck. It answers with the chosen rabbits in order; its opener writes them into the deck.</summary>
public sealed class PopupDungeonRabbitBatch : PopupBase<PopupDungeonRabbitBatch.ResultInfo>
{
    /// <param name="IsBatch">The player confirmed; any other way of closing leaves the deck as it was.</param>
    public sealed record ResultInfo(List<RabbitProto> Rabbits, bool IsBatch)
    {
        /// <summary>Fills the deck from its first place and empties the rest; false when there is nothing to write.</summary>
        public bool WriteInto(List<DeckData> deck)
        {
            foreach (var (index, place) in IsBatch ? deck.Index() : [])
            {
                // With 3 rabbits and 8 places, places 0 to 2 take them and 3 to 7 get 0, the value
                // for an empty place.
                place.ID = Rabbits.ElementAtOrDefault(index)?.ID ?? 0;
            }

            return IsBatch;
        }
    }

    private const int FRONT_ROW_PLACES = 6;

    private RecyclingScroller<RabbitProto> mScrollView = null!;
    private ButtonImage mButtonImage_BatchButton = null!;
    private Label mText_Count = null!;
    private List<RabbitProto> mList_Rabbits = [];
    private int mMaxRabbitCount;

    public RabbitDeckType CurrentDeckType { get; private set; }

    /// <summary>For a deck's unlocked places.</summary>
    public WindowResult<ResultInfo> OpenPopup(RabbitDeckType type) => OpenPopup(type, UserManager.UserData.RabbitDeck[type].Count(place => !place.Lock));

    public WindowResult<ResultInfo> OpenPopup(RabbitDeckType type, int maxCount)
    {
        var player = UserManager.UserData;
        var result = OpenForResult();
        (CurrentDeckType, mMaxRabbitCount) = (type, maxCount);
        // Places whose ID has no table row, such as empty ones, drop out here, so the list has no
        // gaps.
        mList_Rabbits = [.. player.RabbitDeck[type].Select(place => DataManager.Rabbits.GetValueOrDefault(place.ID)).OfType<RabbitProto>()];
        // Set before any click, so that closing without confirming yields an answer whose
        // WriteInto does nothing.
        Answer = new ResultInfo(mList_Rabbits, IsBatch: false);
        // Rabbits the player lacks are listed too, after the owned ones.
        mScrollView.CellData = [.. DataManager.Rabbits.Values.Where(row => row.DisplayType == DisplayType.Show)
            .OrderByDescending(row => player.RabbitData.ContainsKey(row.ID)).ThenByDescending(row => row.Grade)];
        RefreshSelection();
        return result;
    }

    /// <summary>One rabbit too many pushes out the one that was chosen first.</summary>
    public void OnClickRabbit(int index)
    {
        var item = mScrollView.CellData[index];
        // A chosen rabbit is taken out and no further check runs. An unowned one stops at the
        // second test, before the front row message could show.
        if (!mList_Rabbits.Remove(item) && UserManager.UserData.RabbitData.ContainsKey(item.ID)
            && ToastManager.Require(CurrentDeckType != RabbitDeckType.Stage || CanAddFrontOnlyStageRabbit(item), Strings.STAGE_FRONT_ROW_RABBIT_LIMIT))
        {
            mList_Rabbits.Add(item);
            if (mList_Rabbits.Count > mMaxRabbitCount)
            {
                mList_Rabbits.RemoveAt(0);
            }
        }

        RefreshSelection();
    }

    public void OnClickBatch()
    {
        if (ToastManager.Require(mList_Rabbits.Count > 0, Strings.HAVE_TO_SELECT_CAN_BATCH_RABBIT))
        {
            var isStage = CurrentDeckType == RabbitDeckType.Stage;
            // False sorts before true and the sort is stable: on the stage, a back-row rabbit A, a
            // front-only B and a back-row C become B, A, C. Other decks keep the order of choice.
            CloseWith(new ResultInfo([.. mList_Rabbits.OrderBy(row => isStage && RabbitController.CanStandLaneBackRow(row))], IsBatch: true));
        }
    }

    protected override RectNode Build(Layout ui)
    {
        var rabbits = ui.List<DungeonRabbitListCell, RabbitProto>(out mScrollView, cellHeight: 130, columns: 4);
        mScrollView.ContentPadding = new Insets(12, 14);
        // Reads the field at each call, because every opening replaces the list.
        mScrollView.IsSelectedFunc = row => mList_Rabbits.Contains(row);
        mScrollView.OnCellClick += OnClickRabbit;
        return ui.Popup(ui.Header(Tone.Green, Strings.UI_CHOOSE_RABBITS, Close, height: 1060),
            ui.Well(rabbits).Pad(0).GrowTall(),
            ui.Button(Tone.Green, OnClickBatch, ui.ButtonCaption(Strings.CONFIRM), ui.Outlined(out mText_Count).FontSize(24)).As(out mButtonImage_BatchButton));
    }

    /// <summary>
    /// A full list is about to lose its first rabbit, so that one is not counted. With 8 of 8
    /// chosen and 6 of them front-only, another front-only rabbit fits only if the first is
    /// front-only.
    /// </summary>
    private bool CanAddFrontOnlyStageRabbit(RabbitProto proto) => RabbitController.CanStandLaneBackRow(proto)
        || mList_Rabbits.Skip(mList_Rabbits.Count >= mMaxRabbitCount ? 1 : 0).Count(row => !RabbitController.CanStandLaneBackRow(row)) < FRONT_ROW_PLACES;

    private void RefreshSelection()
    {
        mButtonImage_BatchButton.OnOffImage(mList_Rabbits.Count > 0);
        mText_Count.Text = $"{mList_Rabbits.Count}/{mMaxRabbitCount}";
        mScrollView.UpdateSelection();
    }
}
