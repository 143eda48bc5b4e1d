/*
 * Lists the picked drafts and shows the details of the selected one. OpenPopup turns the battle's
 * picks into entries sorted by GroupOf, hands them to the scroller and selects the first. Clicks
 * on cells arrive at OnClickCell, which sets mSelected and fills the detail panel. The scroller
 * reads mSelected back through IsSelectedFunc, so UpdateSelection has to follow a change of it.
 */
namespace Pellwick.Game.Battle;

/// <summary>The cards picked so far: farm by farm, then those for all farms, then those for the whole battle.</summary>
public sealed class PopupSelectDraftInfo : PopupBase
{
    /// <summary>
    /// OpenPopup sorts by these numbers, so they must stay above those of the lanes.
    /// </summary>
    public const int GROUP_ALL_FARM = 3, GROUP_BATTLE_WIDE = 4;

    private RecyclingScroller<DraftInfoEntry> mScrollView = null!;
    private Image mImage_DraftIcon = null!;
    private Label mText_DraftName = null!, mText_DraftDesc = null!;
    private Node mObj_Detail = null!;
    private DraftInfoEntry? mSelected;

    /// <summary>The first three groups are the lanes.</summary>
    public static int GroupOf(CardDraftProto card, int column) =>
        column >= 0 ? BattleMainSkillController.ColumnToLane(column) : card.IsAllFarmCard ? GROUP_ALL_FARM : GROUP_BATTLE_WIDE;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // A pick whose card is not in the table is dropped, since the lookup by its id could not
        // succeed. OrderBy is stable, so picks of the same group keep their order from
        // PickedDrafts.
        List<DraftInfoEntry> entries =
        [
            .. BattleManager.Instance.PickedDrafts.Where(pick => DataManager.CardDrafts.ContainsKey(pick.CardID))
                .Select(pick => new DraftInfoEntry(DataManager.CardDrafts[pick.CardID], pick.Level, pick.Column))
                .OrderBy(entry => GroupOf(entry.Card, entry.Column)),
        ];
        // Cleared before OnClickCell(0), which falls back to the old selection when it finds no
        // entry: an empty list would otherwise keep the entry of the previous opening.
        mSelected = null;
        mObj_Detail.SetActive(entries.Count > 0);
        mScrollView.CellData = entries;
        OnClickCell(0);
        return result;
    }

    public void OnClickCell(int index)
    {
        // An index outside the list gives null and leaves the selection alone: with 2 entries,
        // index 5 changes nothing.
        mSelected = mScrollView.CellData.ElementAtOrDefault(index) ?? mSelected;
        if (mSelected is not var (card, level, column))
        {
            return;
        }

        mText_DraftName.Text = StringTable.GetString(card.Name);
        mImage_DraftIcon.Sprite = Skin.Icon(card.ResourcesName);
        // The level is passed on less the card's LevelUpCount, but not below 0: level 3 with a
        // count of 1 gives 2, and level 1 with a count of 2 gives 0.
        mText_DraftDesc.Text = DraftText.BuildDraftDesc(card, Math.Max(0, level - card.LevelUpCount), column, withFarmLabel: true);
        mScrollView.UpdateSelection();
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Purple, Strings.DRAFT_PICKED_TITLE, Close, height: 960),
        ui.Row(
            ui.Stack(ui.Rays(190, 0.25f), ui.Icon(out mImage_DraftIcon, 124)).Sized(150),
            ui.Column(
                ui.Outlined(out mText_DraftName).FontSize(32).Tint(Palette.Gold).Left(),
                ui.Text(out mText_DraftDesc).Tint(Color.White).FontSize(24).Left()).Gap(4).Grow())
            .Pad(16).Tall(210).On(Skin.Round, Tone.Ink.Face).As(out mObj_Detail),
        ui.List<DraftInfoListCell, DraftInfoEntry>(out mScrollView, DraftInfoListCell.HEIGHT, Strings.DRAFT_PICKED_EMPTY));

    protected override void OnCreate()
    {
        base.OnCreate();
        mScrollView.IsSelectedFunc = entry => entry == mSelected;
        mScrollView.OnCellClick += OnClickCell;
    }
}
