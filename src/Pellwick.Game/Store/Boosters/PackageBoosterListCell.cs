/*
 * Draws one booster step with its rewards, its lock, its taken mark and either a free or a
 * purchase button. UpdateContent derives these states from the progress helper each time the list
 * binds the cell. Clicks are passed to the parent PopupPackageBooster, which takes the step and
 * calls GetReward back to play the stamp.
 */
using static Pellwick.Game.Store.PackageBoosterProgressHelper;

namespace Pellwick.Game.Store;

/// <summary>One step of a booster.</summary>
public sealed class PackageBoosterListCell : RecyclingCell, IRecyclingCell<PackageBoosterProto>
{
    public const float HEIGHT = 166;

    private ViewPool<PackageItemSlot> mRewards = null!;
    private PurchaseButton mPurchaseButton = null!;
    private Node mObj_Lock = null!, mObj_FreeButton = null!, mObj_Arrow = null!, mObj_Effect = null!;
    private Image mImage_BG = null!;
    private Animator mAnim_Get = null!;

    public PackageBoosterProto ProtoData { get; private set; } = null!;

    /// <summary>
    /// Looked up through the parents on each use, so the cell works only beneath a
    /// PopupPackageBooster.
    /// </summary>
    private PopupPackageBooster Window => Node.GetInParent<PopupPackageBooster>()!;

    public void UpdateContent(PackageBoosterProto data)
    {
        ProtoData = data;
        Node.Name = $"Step{data.ID}";
        mAnim_Get.ShowTakenMark(IsTaken(data.ID));
        mObj_Lock.SetActive(IsLocked(data));
        // A StoreID of 0 marks a free step, so exactly one of the two buttons is visible.
        mObj_FreeButton.SetActive(data.StoreID == 0);
        mPurchaseButton.SetActive(data.StoreID != 0);
        if (DataManager.Stores.TryGetValue(data.StoreID, out var offer))
        {
            mPurchaseButton.Setup(offer.ProductName);
            // Tells the window which step is being bought, because the purchase event that comes
            // later carries no step.
            mPurchaseButton.SetBeforePurchase(OnClickPay);

            // A step whose mark could not be saved is marked again, not sold again.
            mPurchaseButton.SetClickOverride(IsPaidFor(data) ? Window.EventPurchasePackage : null);
        }

        mImage_BG.Sprite = PackageLook.BackgroundOf(data.DesignType);
        // The last step has nothing to point to. The window sets IsLast before it hands the steps
        // to the list.
        mObj_Arrow.SetActive(!data.IsLast);
        // The cell may still hold another step's rewards, which would stay beside the new ones.
        mRewards.ReturnToPool();
        foreach (var line in PackageReward.LinesOf(data))
        {
            mRewards.CreateOrGetSlot().Setup(line.ItemID, line.Type, line.Count);
            mObj_Effect.SetActive(line.Type == ItemType.Rabbit);
        }
    }

    /// <summary>
    /// The window waits for the returned handle before it redraws the list, so the stamp can play
    /// to its end.
    /// </summary>
    public TaskHandle? GetReward() => mAnim_Get.PlayTakenMark();

    protected override RectNode Build(Layout ui)
    {
        var rewards = ui.Row().Gap(8).Left().Grow();
        mRewards = new(rewards);
        var tile = ui.Row(
                rewards,
                ui.Button(Tone.Green, Strings.FREE, OnClickFree).Wide(180).As(out mObj_FreeButton),
                ui.View(new PurchaseButton()).Wide(180).As(out mPurchaseButton))
            .Pad(new Insets(20, 8, 20, 14)).On(Skin.Tile(Tone.Red)).As(out mImage_BG)
            .Over(ui.InsetRays(700, Align.Center).With(ui.Shine()).As(out mObj_Effect))
            .With(
                ui.Cover(ui.Icon(Skin.Lock, 48)).Named("Lock").Tint(Palette.Ink.WithAlpha(0.4f)).Aligned(Align.TopRight).Loose().Solid()
                    .As(out mObj_Lock),
                ui.TakenMark(out mAnim_Get).Solid());
        // The tile leaves 30 of the cell's height free for the arrow. The arrow's offset is 10 -
        // 166 / 2 = -73 from the centre, which is 10 short of the cell's edge, so a change of
        // HEIGHT moves it along.
        return ui.Stack(tile.Fill(new Insets(0, 0, 0, 30)),
            ui.Icon(Skin.Arrow, 32).Tilted(-90).At(Align.Center, 0, 10 - HEIGHT / 2).As(out mObj_Arrow));
    }

    private void OnClickFree() => Window.OnClickFree(this);

    private void OnClickPay() => Window.OnClickPay(this);
}
