/*
 * Shows the contents of one or more mails, with the text on top and the rewards in a grid below.
 * OpenPopup parses the mails into lines, joins the descriptions, then sizes grid and letter to
 * what they hold before returning the result that its caller can wait on. Build makes the controls
 * once with their largest letter height, and OpenPopup adjusts them at each opening.
 */
namespace Pellwick.Game.Quests;

/// <summary>What one or more mails say and hold, before or after they are claimed.</summary>
public sealed class PopupMailDetailInfo : PopupBase
{
    private const int COLUMNS = 4;
    private const int MOST_ROWS = 3;
    private const float ROW_HEIGHT = 156, ROW_PITCH = ROW_HEIGHT + 10, COLUMN_PITCH = 146;
    private const float MOST_TEXT_HEIGHT = 220;

    private RecyclingScroller<MailLine> mScrollView = null!;
    private Label mText_Desc = null!;
    private RectNode mLetter = null!;

    public WindowResult OpenPopup(List<MailData.MailItemData> items, List<string>? descriptions)
    {
        var result = OpenForResult();
        var lines = MailLine.Parse(items);
        mText_Desc.Text = MailTexts.Join(descriptions);
        mLetter.SetActive(mText_Desc.Text.Length > 0);
        // Nine lines give 4 columns and (9 + 3) / 4 = 3 rows. No lines still give one by one, and
        // 13 lines need 4 rows but get the height of 3, so the rest is scrolled to.
        var (columns, rows) = (Math.Clamp(lines.Count, 1, COLUMNS), Math.Clamp((lines.Count + COLUMNS - 1) / COLUMNS, 1, MOST_ROWS));
        // The list stays empty while its column count and size change, so that earlier lines are
        // not laid out by the new measures.
        mScrollView.CellData = [];
        mScrollView.CellCountPerLine = columns;
        mScrollView.RectNode.Sized(columns * COLUMN_PITCH, rows * ROW_PITCH + 6);
        mScrollView.CellData = lines;
        // The 32 covers the padding of 16 above and below the text: a text 100 high gives 132, one
        // 300 high stops at 220 and scrolls.
        mLetter.Height = Math.Min(mText_Desc.PreferredHeight + 32, MOST_TEXT_HEIGHT);
        return result;
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Yellow, Strings.MAIL_CONTENTS, Close),
        ui.Showcase(Tone.Blue, 150, ui.Icon("mail_letter", 140).With(ui.Shine()).Playing(Motions.Bob, 0.6f)),
        ui.Scroll(ui.Text(out mText_Desc).Left()).Do(scroll => scroll.Require<ScrollView>().Content!.Pad(20, 16))
            .On(Skin.Round, Palette.Row).Tall(MOST_TEXT_HEIGHT).GrowTall(0).As(out mLetter),
        ui.List<PopupMailDetailInfoListCell, MailLine>(out mScrollView, ROW_HEIGHT, columns: COLUMNS).Tall(ROW_PITCH).GrowTall(0),
        ui.Button(Tone.Green, Strings.CONFIRM, Close).Named("Confirm").Wide(280));
}
