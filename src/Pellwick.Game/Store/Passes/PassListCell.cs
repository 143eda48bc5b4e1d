/*
 * Draws one tier as a free side, a step number and a paid side, and passes taps on to the page
 * that holds it. UpdateContent takes the tier from the scroller, finds the player's record and
 * sets each side to taken, claimable or locked. The tap handlers hand over the cell itself, so
 * after recycling they act on the tier it holds now.
 */
namespace Pellwick.Game.Store;

/// <summary>One tier: its free reward, its number and its paid reward.</summary>
public sealed class PassListCell : RecyclingCell, IRecyclingCell<PassProto>
{
    public const float HEIGHT = 132;

    private readonly PassInfo mFreeInfo = new(), mPassInfo = new();
    private Label mText_Desc = null!;
    private Image mImage_Step = null!;

    public PassProto ProtoData { get; private set; } = null!;

    /// <summary>
    /// The same object as in the player's records, so a claim made through this cell changes the
    /// stored entry. Null until the first UpdateContent.
    /// </summary>
    public PassData? Data { get; private set; }

    /// <summary>The pass's progress when the cell was filled.</summary>
    public int Progress { get; private set; }

    private PassDialogBase Dialog => Node.GetInParent<PassDialogBase>()!;

    public void UpdateContent(PassProto data)
    {
        ProtoData = data;
        Node.Name = $"Tier{data.ID}";
        Progress = PassSystemHelper.GetCurrentValue(data.PassType);
        var records = PassSystemHelper.GetUserPassData(data.PassType);
        // Adds a fresh record for a tier that has none and leaves an existing one alone, so the
        // lookup on the next line cannot fail.
        records.TryAdd(data.ID, new PassData(data.ID));
        Data = records[data.ID];

        var canGetFree = PassSystemHelper.CanGetFree(data, Data);
        mText_Desc.Text = PassSystemHelper.GetProgressText(data);
        // Follows the free reward only: green once it is taken or can be taken, whatever the state
        // of the paid side.
        mImage_Step.Sprite = Skin.RoundButton(Data.Free || canGetFree ? Tone.Green : Tone.Grey);
        mFreeInfo.Show(data.NormalItemType, data.NormalItemID, data.NormalItemCount, Data.Free, canGetFree);
        mPassInfo.Show(data.PassItemType, data.PassItemID, data.PassItemCount, Data.Pay, PassSystemHelper.CanGetPay(data, Data));
    }

    protected override RectNode Build(Layout ui) => ui.Row(
        mFreeInfo.Build(ui, Tone.Blue, () => Dialog.OnClickGetPassNormal(this), () => Dialog.OnClickNormalItemSlot(this)).Named("Free"),
        ui.Stack(
            ui.Picture(Sprite.White).Tint(Palette.Well).Sized(16, HEIGHT + 10),
            ui.Picture(Skin.RoundButton(Tone.Grey)).Sized(76).As(out mImage_Step),
            ui.Outlined(out mText_Desc).Sized(58, 40).At(Align.Center, 0, 2)).Sized(80),
        mPassInfo.Build(ui, Tone.Orange, () => Dialog.OnClickGetPassPay(this), () => Dialog.OnClickPassItemSlot(this)).Named("Pay"));

    /// <summary>One side of the tier. The whole tile is its claim button.</summary>
    private sealed class PassInfo
    {
        private ItemSlot mItemSlot = null!;
        private Node mObj_Get = null!, mObj_Lock = null!, mObj_CanGet = null!;

        public RectNode Build(Layout ui, Tone tone, Action onClaim, Action onItem) => ui.Picture(Skin.Tile(tone)).Tall(HEIGHT).Grow()
            .Set<LayoutSize>(size => size.PreferredWidth = 1).OnClick(onClaim).With(
                ui.View(out mItemSlot).Sized(100).OnClick(onItem).At(Align.Left, 16, 3),
                ui.Icon(Skin.Lock, 52).At(Align.Right, -50, 3).As(out mObj_Lock),
                ui.SmallButton(Tone.Green, Strings.STORE_CLAIM, onClaim).Named("Claim").AtLeast().Wide(124).Playing(Motions.Pulse)
                    .At(Align.Right, -16, 3).As(out mObj_CanGet),
                ui.Done(out mObj_Get).Aligned(Align.Right).Pad(46, 6));

        public void Show(ItemType type, int itemId, int count, bool isTaken, bool canGet)
        {
            // A costume keeps its type, because ResolveItemType would look its id up in the item
            // table and could return the type of an item with the same id.
            mItemSlot.SetCostumePackage(type == ItemType.Costume ? type : PassSystemHelper.ResolveItemType(type, itemId), itemId, count);
            mObj_Get.SetActive(isTaken);
            mObj_CanGet.SetActive(canGet);
            // One of the three marks shows at a time. This relies on canGet being false for a
            // taken reward, which CanGetFree and CanGetPay ensure.
            mObj_Lock.SetActive(!isTaken && !canGet);
        }
    }
}
