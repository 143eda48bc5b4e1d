/*
 * Shows one day's reward with its number, a highlight for today and a stamp once claimed. The
 * calendar window calls Setup for each slot when it opens, which sets the lasting state without
 * motion, and GetReward at the moment of a claim, which plays the stamp.
 */
namespace Pellwick.Game.Quests;

/// <summary>One day of an attendance calendar.</summary>
public sealed class DailyRewardSlot(float itemSize) : Component, IView
{
    private Image mImage_Top = null!;
    private Label mText_Day = null!;
    private RewardSlot mSlot = null!;
    private Animator mAnim_Get = null!;
    private Node mObj_Done = null!, mObj_Effect = null!, mObj_Today = null!;

    public DailyRewardProto ProtoData { get; private set; } = null!;

    /// <summary>
    /// The stamp's animator starts disabled, so days claimed earlier show a still check mark. It
    /// sits on the icon inside mObj_Done.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Column(
            ui.Outlined(out mText_Day).FontSize(20),
            ui.View(out mSlot).Sized(itemSize).OpensItemInfo().Named("Item").With(ui.Shine().As(out mObj_Effect)))
        .Gap(0).Pad(new Insets(2, 4, 2, 10)).On(Skin.Tile(Tone.Wood)).As(out mImage_Top).With(
            ui.Cover(ui.Icon(Skin.Check, itemSize * 0.7f).Having(mAnim_Get = new Animator { Clip = Motions.Stamp, Enabled = false }))
                .Named("Done").Tint(Palette.Ink.WithAlpha(0.45f)).As(out mObj_Done),
            ui.Selection(out mObj_Today).Playing(Motions.Blink));

    public void Setup(DailyRewardProto row, bool isClaimed, bool isToday)
    {
        ProtoData = row;
        mText_Day.Text = StringTable.GetStringFormatKey(Strings.ATTENDANCE_DAY_FORMAT, $"{row.ID}");
        mSlot.Show(row.ItemType, row.ItemID, row.ItemCount);
        mImage_Top.Sprite = Skin.Tile(isToday ? Tone.Yellow : Tone.Wood);
        mObj_Today.SetActive(isToday);
        mObj_Done.SetActive(isClaimed);
        // The shine is kept for rabbits, whichever day they fall on.
        mObj_Effect.SetActive(row.ItemType == ItemType.Rabbit);
    }

    public void GetReward()
    {
        // The animated icon is a child of this node, so the node has to be shown for the stamp to
        // be seen.
        mObj_Done.SetActive(true);
        this.StartUIAnimation(mAnim_Get);
    }
}
