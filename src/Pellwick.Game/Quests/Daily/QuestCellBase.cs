/*
 * Gives quest cells their common row and fills its text, bar and button. A subclass calls QuestRow
 * from its Build, which creates the nodes, and later sets the reward slot and calls ShowProgress
 * for each quest it shows; OnClickGet is its answer to the button.
 */
namespace Pellwick.Game.Quests;

/// <summary>A quest in a list: its reward, its goal with a bar, and the button that claims it.</summary>
public abstract class QuestCellBase : RecyclingCell
{
    public const float HEIGHT = 124;

    protected ItemSlot mItemSlot = null!;
    /// <summary>
    /// Hidden by QuestRow; a subclass shows it for quests that need a video.
    /// </summary>
    protected Node mObj_Video = null!;
    private Label mText_Name = null!, mText_Progress = null!, mText_Get = null!;
    private ProgressBar mProgress = null!;
    private ButtonImage mButtonImage = null!;
    private Node mObj_Shine = null!;

    protected void ShowProgress(int desc, int point, int count, bool isClaimable, bool isClaimed)
    {
        mText_Name.Text = $"{StringTable.GetString(desc)} ({point}/{count})";
        mText_Progress.Text = $"{point} / {count}";
        // A goal below 1 gives an empty bar and avoids a division by zero. The cast keeps the
        // fraction: 3 of 5 gives 0.6, where whole numbers would give 0.
        mProgress.SetFillAmount(count < 1 ? 0 : point / (float)count);
        mText_Get.Text = StringTable.GetString(isClaimed ? Strings.QUEST_CLAIMED : Strings.QUEST_CLAIM);
        mButtonImage.OnOffImage(isClaimable);
        mObj_Shine.SetActive(isClaimable);
    }

    /// <param name="extra">A second, smaller reward beside the bar.</param>
    protected RectNode QuestRow(Layout ui, RectNode? extra = null) => ui.CardRow(
        ui.View(out mItemSlot).Sized(96).OpensItemInfo().Named("Item"),
        extra,
        ui.Column(ui.Text(out mText_Name).FontSize(24).Tint(Palette.Ink).Left().Tall(60),
            ui.Bar(Tone.Blue, out mProgress, out mText_Progress, 30))
            .Gap(2).Grow(),
        ui.Button(Tone.Green, OnClickGet,
            ui.Row(ui.Icon(Skin.Video, 28).As(out mObj_Video).Hidden(), ui.Outlined(out mText_Get).FontSize(24)).Gap(2))
            .Pad(new Insets(8, 4, 8, 8)).Sized(144, 76).As(out mButtonImage).With(ui.Shine().As(out mObj_Shine)))
        .Gap(10).Pad(new Insets(12, 8, 12, 12));

    protected abstract void OnClickGet();
}
