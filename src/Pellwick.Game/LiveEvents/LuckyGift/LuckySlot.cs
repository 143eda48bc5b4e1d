/*
 * Shows one prize of the pool and plays the two effects of a draw on it. Setup binds a row and
 * hides both effects; the popup then calls OnMoveEffect on the slots the light passes and
 * OnSelectEffect on the one where it stops. ShowPrize is static so that the cells of the grand
 * prize chooser can present a row in the same way.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>One prize of the lucky gift's pool, with the light that passes over it and the shine of a win.</summary>
public sealed class LuckySlot : Component, IView
{
    private const float MOVE_DURATION = 0.1f;

    private ItemSlot mItemSlot = null!;
    private Label mText_CostumeName = null!;
    private Node mObj_MoveEffect = null!, mObj_SelectEffect = null!;

    public LuckyGiftRewardProto? ProtoData { get; private set; }

    /// <summary>
    /// The grade follows the row's pool type and not the item: Special_02 shows as Myth, Special_01
    /// as Legend and the rest as Normal.
    /// </summary>
    public static void ShowPrize(ItemSlot slot, LuckyGiftRewardProto row) => slot.SetupLuckyGift(
        row.ItemType, row.ItemID, StageRewardHelper.ResolveEventRewardCount(row.ItemType, row.ItemCount), row.LuckyGiftType switch
        {
            LuckyGiftType.Special_01 => GradeType.Legend,
            LuckyGiftType.Special_02 => GradeType.Myth,
            _ => GradeType.Normal,
        });

    public void Setup(LuckyGiftRewardProto proto)
    {
        ProtoData = proto;
        mObj_MoveEffect.SetActive(false);
        mObj_SelectEffect.SetActive(false);
        ShowPrize(mItemSlot, proto);
        mText_CostumeName.SetActive(proto.ItemType == ItemType.Costume);
        mText_CostumeName.Text = mItemSlot.ItemName;
    }

    public TaskHandle? OnMoveEffect() => StartTask(CoOnMoveEffect());

    public void OnSelectEffect()
    {
        // Off and then on, so that a node still lit by an earlier win is activated anew and not
        // left as it was.
        mObj_SelectEffect.SetActive(false);
        mObj_SelectEffect.SetActive(true);
        SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
    }

    RectNode IView.Build(Layout ui) => ui.Stack(
        ui.View(out mItemSlot).Fill(),
        ui.Outlined(out mText_CostumeName).FontSize(22).Sized(190, 30).At(Align.Top, 0, 14),
        ui.Picture(Skin.Round).Tint(Color.White.WithAlpha(0.6f)).Fill().With(Ring(ui, Color.White)).As(out mObj_MoveEffect).Hidden(),
        ui.Stack(Ring(ui, Palette.Gold), ui.Shine()).Fill().Playing(Motions.Stamp).As(out mObj_SelectEffect).Hidden()).Sized(SlotBase.SIZE);

    private static RectNode Ring(Layout ui, Color color) => ui.Picture(Skin.Selection).Tint(color).Fill(-6);

    /// <summary>
    /// Lights the slot for 0.1 seconds. A caller that yields on the task waits that long, which
    /// makes the light move slot by slot.
    /// </summary>
    private Routine CoOnMoveEffect()
    {
        mObj_MoveEffect.SetActive(true);
        SoundManager.Instance.PlayUISound(EffectSoundType.UpgradeSound);
        yield return Wait.Seconds(MOVE_DURATION);
        mObj_MoveEffect.SetActive(false);
    }
}
