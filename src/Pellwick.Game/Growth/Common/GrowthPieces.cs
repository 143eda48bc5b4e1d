namespace Pellwick.Game.Growth;

/// <summary>Layout pieces that the growth windows share.</summary>
public static class GrowthPieces
{
    /// <summary>A stat on a dark ground, where the green of a next value reads well.</summary>
    public static RectNode StatTile(this Layout ui, string icon, Words name, out Label value) => ui.Pill(
        ui.Icon(icon, 42),
        ui.Column(
            ui.Note(name).FontSize(20).Tint(Palette.Row).OneLine().Left(),
            ui.Outlined(out value).FontSize(26).Left()).Gap(-4).Grow()).Tall(66);

    public static RectNode SkillStrip(this Layout ui, out SkillSlot slot, out Label name, out Label description) => ui.Strip(
        ui.View(out slot).Sized(88),
        ui.Column(ui.Strong(out name).FontSize(28).Left(), ui.Text(out description).FontSize(22).Left()).Gap(0).Grow()).Pad(12, 8);

    /// <summary>The point on which a figure is placed.</summary>
    public static RectNode Stand(this Layout ui, out Node point, float scale = 1) => ui.Stack().Sized(1).Scaled(scale).As(out point);

    public static RectNode GradeTag(this Layout ui, out Image ground, out Label name) =>
        ui.Tag(Tone.Grey, out name).AtLeast(120, 42).As(out ground);

    public static void ShowGrade(GradeType grade, Image ground, Label name)
    {
        ground.Sprite = ResourceManager.Instance.GradeNameBGSprites[grade];
        name.Text = StringTable.GetString(StringConstants.GRADE_NAMES[grade]);
    }

    /// <summary>Rows named "Special0", "Special1" and so on, whose buttons report their index.</summary>
    public static RectNode Specials(this Layout ui, int count, out SpecialValueInfo[] rows, Action<int>? onInfo = null)
    {
        var views = rows = [.. Enumerable.Range(0, count).Select(index => new SpecialValueInfo(() => onInfo?.Invoke(index)))];
        return ui.Column(ui.Repeat(count, index => ui.View(views[index]).Named($"Special{index}"))).Gap(6);
    }

    /// <summary>The cell that shows a row now, or null while the row is scrolled out of view.</summary>
    public static RectNode? CellOf<T>(this RecyclingScroller<T> list, T? row) where T : class =>
        list.ShownCells.FirstOrDefault(cell => ReferenceEquals(list.CellData[cell.DataIndex], row))?.RectNode;
}
