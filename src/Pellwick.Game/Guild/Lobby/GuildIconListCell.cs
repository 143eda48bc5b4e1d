/*
 * Draws one flag of the guild form from its icon name, passes taps on through InvokeCellClick and
 * shows the check mark while the list reports it selected.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildIconListCell : RecyclingCell, IRecyclingCell<string>
{
    private Image mImage_Icon = null!;
    private Node mObj_Check = null!;

    public void UpdateContent(string data) => mImage_Icon.Sprite = Skin.Icon(data);

    public override void OnSelectionUpdate(bool selected) => mObj_Check.SetActive(selected);

    protected override RectNode Build(Layout ui) =>
        ui.Stack(ui.Icon(out mImage_Icon, 88), ui.Icon(Skin.Check, 44).At(Align.BottomRight).As(out mObj_Check)).OnClick(InvokeCellClick);
}
