/*
 * Shows a placing as a medal where GetRankingSprite has one, otherwise as text.
 */
namespace Pellwick.Game.UI;

/// <summary>A placing: a medal for the first three, the number after them, a dash for none.</summary>
public sealed class RankMark : Component, IView
{
    private Image mImage_Rank = null!;
    private Label mText_Rank = null!;

    public static string TextOf(int rank) => StringTable.GetStringFormatKey(Strings.RANK_FORMAT, rank);

    /// <summary>
    /// A range of one place reads as a single rank; 4 to 10 shows both, joined by "~".
    /// </summary>
    public static string TextOf(int first, int last) => first == last ? TextOf(first) : $"{TextOf(first)} ~ {TextOf(last)}";

    public RectNode Build(Layout ui) => ui.Stack(ui.Icon(out mImage_Rank, 64).Hidden(), ui.Strong(out mText_Rank).Fill()).Sized(68);

    public void Show(int rank)
    {
        mImage_Rank.Sprite = ExtensionComponents.GetRankingSprite(rank);
        mImage_Rank.SetActive(mImage_Rank.Sprite is not null);
        // Without a medal, ranks below 1 read "-".
        mText_Rank.Text = mImage_Rank.Sprite is not null ? "" : rank < 1 ? "-" : TextOf(rank);
    }
}
