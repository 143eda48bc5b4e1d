namespace Pellwick.Game.Farms;

/// <summary>The table of what one crop can give.</summary>
public abstract class CropYield : Component, IView
{
    /// <summary>Normal to Legend: no crop gives a Myth.</summary>
    protected const int GRADE_COUNT = (int)GradeType.Legend + 1;

    public abstract RectNode Build(Layout ui);

    public abstract void Show(Crop crop);

    protected static RectNode Table(Layout ui, params ReadOnlySpan<RectNode?> lines) => ui.Grid(2, 287, 74, lines).Gap(8);

    /// <summary>A picture and a name, over a value that is laid in the box it is given.</summary>
    protected static RectNode Line(Layout ui, Sprite? icon, Words name, Tone tone, RectNode value) => ui.Row(
        ui.Picture(Skin.Tile(tone)).Sized(62).With(ui.Icon(icon, 52).At(Align.Center, 0, 2)),
        ui.Column(ui.Outlined(name).FontSize(20).Tint(tone.Light).Left().Tall(26), ui.Stack(value).Tall(34)).Gap(0).Grow())
        .Gap(10).Pad(6, 4).On(Skin.Round, Tone.Ink.Face);

    protected static RectNode Line(Layout ui, Sprite? icon, Words name, Tone tone, out Label value) =>
        Line(ui, icon, name, tone, ui.Outlined(out value).Left().Fill());

    protected static RectNode GradeLine(Layout ui, Sprite? icon, GradeType grade, RectNode value) =>
        Line(ui, icon, StringConstants.GRADE_NAMES[grade], grade.Tone, value);
}
