/*
 * Lays out a three-line table in Build and fills it in Show, which writes to the labels that Build
 * hands out and so must come after it.
 */
namespace Pellwick.Game.Farms;

/// <summary>How many items a broccoli holds, and the odds of each being antidote or soup powder.</summary>
public sealed class BroccoliYield : CropYield
{
    private Label mText_TotalCount = null!, mText_Antidote = null!, mText_SoupPodwer = null!;

    public override RectNode Build(Layout ui) => Table(ui,
        ItemLine(ui, ItemType.Antidote, Tone.Teal, out mText_Antidote),
        ItemLine(ui, ItemType.SoupPowder, Tone.Purple, out mText_SoupPodwer),
        Line(ui, Skin.Icon("icon_broccoli_02"), Strings.CROP_TOTAL, Tone.Wood, out mText_TotalCount));

    public override void Show(Crop crop)
    {
        mText_TotalCount.Text = $"x{crop.Rolls}";
        // Entry 0 is the antidote and entry 1 the soup powder. The invariant culture keeps a
        // decimal point whatever the player's locale.
        mText_Antidote.Text = FormattableString.Invariant($"{crop.Row.DrawPercent[0]}%");
        mText_SoupPodwer.Text = FormattableString.Invariant($"{crop.Row.DrawPercent[1]}%");
    }

    private static RectNode ItemLine(Layout ui, ItemType type, Tone tone, out Label odds) =>
        Line(ui, ResourceManager.Instance.Currencies[type], ItemCategoryHelper.FindItem(type)!.Name, tone, out odds);
}
