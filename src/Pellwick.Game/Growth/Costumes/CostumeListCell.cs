/*
 * Shows one costume in the wardrobe list: its icon and grade, a lock when it is not owned, and the
 * name of the farm that wears it. The scroller reuses cells, so UpdateContent sets each of these
 * anew for its row.
 */
namespace Pellwick.Game.Growth;

public sealed class CostumeListCell : RecyclingCell, IRecyclingCell<CostumeProto>
{
    private Image mImage_Icon = null!, mImage_GradeBG = null!;
    private Label mText_FarmSlot = null!;
    private Node mObj_Select = null!, mObj_Lock = null!;

    public CostumeProto ProtoData { get; private set; } = null!;

    public void UpdateContent(CostumeProto data)
    {
        ProtoData = data;
        mImage_Icon.Sprite = Skin.Icon(data.ResourceName);
        mImage_GradeBG.Sprite = ResourceManager.Instance.GradeBGSprites[data.GradeType];

        var owned = UserManager.UserData.CostumeData.GetValueOrDefault(data.ID);
        // WearSlot counts from one and the names from zero: slot 2 reads index 1. An unworn or
        // unowned costume gives index -1, for which ElementAtOrDefault answers 0, meaning no farm.
        var position = StringConstants.FARM_POSITION_NAMES.ElementAtOrDefault((owned?.WearSlot ?? 0) - 1);
        mObj_Lock.SetActive(owned is null);
        mText_FarmSlot.SetActive(position != 0);
        mText_FarmSlot.Text = position == 0 ? "" : StringTable.GetString(position);
    }

    public override void OnSelectionUpdate(bool selected) => mObj_Select.SetActive(selected);

    protected override RectNode Build(Layout ui) => ui.Stack(ui.Picture(Skin.Round).Fill(6).As(out mImage_GradeBG).With(
        ui.Icon(out mImage_Icon, 112).At(Align.Center, 0, 4),
        ui.Outlined(out mText_FarmSlot).FontSize(20).Sized(120, 28).At(Align.Bottom, 0, 6),
        ui.Lock(out mObj_Lock).Fill(3),
        ui.Selection(out mObj_Select))).OnClick(InvokeCellClick);
}
