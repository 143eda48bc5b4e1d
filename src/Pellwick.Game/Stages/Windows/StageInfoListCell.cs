/*
 * Shows one stage of the retry list with its carrots, its outstanding rewards and the stamina
 * price. Build fills the carrot and slot lists once, and UpdateContent then rewrites their state
 * for whichever stage the recycled cell is given. The retry button raises the cell's click, so the
 * list's owner starts the battle.
 */
namespace Pellwick.Game.Stages;

/// <summary>A stage that is short of a carrot, with what it has yet to pay. Its retry button is the cell's click.</summary>
public sealed class StageInfoListCell : RecyclingCell, IRecyclingCell<StageProto>
{
    private const int REWARD_SLOTS = 2;

    private readonly List<Node> mObj_Carrot = [];
    private readonly List<ItemSlot> mItemSlot = [];
    private Label mText_Name = null!, mText_Chapter = null!, mText_StaminaNeed = null!;
    private ButtonImage mButtonImage_Retry = null!;

    public void UpdateContent(StageProto data)
    {
        var level = StageRewardHelper.GetClearLevel(data.ID);
        mText_Name.Text = PopupStageInfo.GetDisplayName(data);
        mText_Chapter.Text = Diorama.ChapterName(data);
        mText_StaminaNeed.Text = $"{StageStamina.Cost}";
        // Earned carrots lie over the empty ones in the order they were built. Level 2 shows those
        // at index 0 and 1 and hides the third.
        mObj_Carrot.ShowFirst(level);
        mButtonImage_Retry.OnOffImage(StageStamina.CanPay());
        ClearReward.Fill(mItemSlot, ClearReward.Above(data, level));
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.Column(ui.Strong(out mText_Name).Left(), ui.Note(out mText_Chapter).FontSize(20).OneLine().Left(),
            ui.ClearMarks(mObj_Carrot, 46).Left())
            .Gap(0).Grow(),
        ui.ItemRow(mItemSlot, REWARD_SLOTS, size: 96),
        ui.PriceButton(Strings.STAGE_RETRY, ItemType.Stamina, out mText_StaminaNeed, InvokeCellClick).Named("Retry").Wide(150)
            .As(out mButtonImage_Retry));
}
