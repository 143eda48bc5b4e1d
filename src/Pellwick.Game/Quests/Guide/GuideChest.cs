/*
 * Draws one chest of the guide point track. The owner builds it with a click action and calls Show
 * with flags it has already worked out, so the chest keeps no progress of its own.
 */
namespace Pellwick.Game.Quests;

/// <summary>One reward on the point track.</summary>
public sealed class GuideChest(Action onClick) : Component, IView
{
    private Image mImage_Chest = null!;
    private Label mText_PointValue = null!;
    private Node mObj_RewardLock = null!, mObj_CanGetEffect = null!;
    private Animator mAnim_RewardGet = null!;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Stack(ui.Rays(150).Tint(Palette.Gold), ui.Shine()).Fill().As(out mObj_CanGetEffect),
        ui.Icon(out mImage_Chest, 80).At(Align.Center, 0, 6),
        ui.Icon(Skin.Lock, 28).At(Align.TopRight).As(out mObj_RewardLock),
        ui.Icon(Skin.Check, 48).Having(mAnim_RewardGet = new Animator { Clip = Motions.Stamp, Enabled = false }).At(Align.Bottom, 0, -8),
        ui.Outlined(out mText_PointValue).FontSize(22).Sized(80, 28).At(Align.Bottom, 0, -12)).Sized(84).OnClick(onClick);

    public void Show(int value, bool isReached, bool isNext, bool isClaimed)
    {
        mImage_Chest.Sprite = Skin.Icon(isClaimed ? "guide_chest_open" : "guide_chest");
        mImage_Chest.Greyed = !isReached;
        mAnim_RewardGet.SetActive(isClaimed);
        mObj_RewardLock.SetActive(!isReached);
        // Glows only for the next chest in claiming order; a later chest whose points are reached
        // loses its lock but gets no glow.
        mObj_CanGetEffect.SetActive(isNext && isReached);
        mText_PointValue.Text = isClaimed ? "" : $"{value}";
    }

    public TaskHandle? PlayClaimed()
    {
        // Show hid the check mark while the chest was unclaimed, so it is turned on before its
        // animation runs.
        mAnim_RewardGet.SetActive(true);
        return this.StartUIAnimation(mAnim_RewardGet);
    }
}
