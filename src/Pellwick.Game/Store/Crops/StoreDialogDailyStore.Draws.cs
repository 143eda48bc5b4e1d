/*
 * Lists crop draws in two groups, one for carrots, lettuces and tomatoes and one for broccoli.
 * BuildDrawRows makes the slots, and RefreshDrawSlots later collects the store rows whose farms
 * are open, fills the slots with them and hides a group that has no offers. A tap on a slot goes
 * to OnClickBuyDraw, which opens the popup for that crop. Slots are kept between refreshes and
 * only filled again or hidden.
 */
namespace Pellwick.Game.Store;

// Below the day's lineup: draws of the crops whose farms the player has opened.
partial class StoreDialogDailyStore
{
    private const int DRAW_COLUMNS = 3;

    private StoreDrawSlot[] mDrawSlots = [], mDrawSlots_Broccoli = [];
    private Node mObj_Draws = null!, mObj_Draws_Broccoli = null!;

    public static List<StoreProto> CollectOpenCrops(params SellType[] sellTypes) =>
        [.. DataManager.Stores.Values.Where(row => sellTypes.Contains(row.SellType) && IsCropOpen(row.SellType)).OrderBy(row => row.ID)];

    /// <summary>
    /// A sell type without a farm in TryGetCropGate counts as closed, so a new crop must be added
    /// there before it can be offered.
    /// </summary>
    public static bool IsCropOpen(SellType sellType) => TryGetCropGate(sellType, out var gate) && BuildController.IsContentOpen(gate);

    public static bool TryGetCropGate(SellType sellType, out ContentType gate)
    {
        ContentType? farm = sellType switch
        {
            SellType.Carrot => ContentType.CarrotFarm,
            SellType.Lettuce => ContentType.LettuceFarm,
            SellType.Broccoli => ContentType.BroccoliFarm,
            SellType.Tomato => ContentType.TomatoFarm,
            _ => null,
        };
        // When the result is false, gate holds only the enum's default and must not be used.
        gate = farm.GetValueOrDefault();
        return farm is not null;
    }

    /// <summary>Adds copies of the last slot right behind it. A group without a slot to copy stays empty.</summary>
    public static StoreDrawSlot[] EnsureSlotCapacity(StoreDrawSlot[] slots, int count)
    {
        // Works on a copy of the array, so the caller must store the result. With 3 slots and 5
        // offers it adds DrawSlot_04 and DrawSlot_05.
        List<StoreDrawSlot> grown = [.. slots];
        while (grown.Count > 0 && grown.Count < count)
        {
            var last = grown[^1].Node;
            var copy = last.Copy(last.Parent);
            copy.Name = DrawSlotName(grown.Count);
            // Each copy goes directly behind the slot it was made from, so the order on screen
            // matches the order in the array.
            copy.SiblingIndex = last.SiblingIndex + 1;
            grown.Add(copy.Require<StoreDrawSlot>());
        }

        return [.. grown];
    }

    public static void OnClickBuyDraw(StoreDrawSlot slot)
    {
        var windows = MainWindowLinker.Instance;
        // The normalized item type picks the window, not the row's sell type. Tomatoes open one
        // only if Normalize maps them to a type listed here; for other types the tap does nothing.
        PopupStoreCropBase? window = ItemCategoryHelper.Normalize(slot.ItemProto.ItemType) switch
        {
            ItemType.Carrot_01 => windows.PopupStoreCarrotInfo,
            ItemType.Lettuce_01 => windows.PopupStoreLettuceInfo,
            ItemType.Broccoli_01 => windows.PopupStoreBroccoliInfo,
            _ => null,
        };
        window?.OpenPopup(slot.ItemProto.ID, (int)slot.ProtoData.Price);
    }

    public void RefreshDrawSlots()
    {
        var offers = CollectOpenCrops(SellType.Carrot, SellType.Lettuce, SellType.Tomato);
        // Only this group grows with its offers. The broccoli group keeps the slots it was built
        // with, DRAW_COLUMNS of them.
        mDrawSlots = EnsureSlotCapacity(mDrawSlots, offers.Count);
        SetupDrawSlots(mDrawSlots, offers, "당근/상추/토마토");
        mObj_Draws.SetActive(offers.Count > 0);

        offers = CollectOpenCrops(SellType.Broccoli);
        SetupDrawSlots(mDrawSlots_Broccoli, offers, "브로콜리");
        mObj_Draws_Broccoli.SetActive(offers.Count > 0);
    }

    private static string DrawSlotName(int index) => $"DrawSlot_{index + 1:00}";

    private static void SetupDrawSlots(StoreDrawSlot[] slots, List<StoreProto> rows, string label)
    {
        if (rows.Count > slots.Length)
        {
            Log.Error($"[StoreDialogDailyStore] {label}: {rows.Count} offers for {slots.Length} slots. The surplus is not shown.");
        }

        // Runs over the slots and not the rows, so slots left over from a longer list are hidden.
        // With 2 rows and 3 slots, the third is switched off and keeps its old row.
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].SetActive(i < rows.Count);
            if (i < rows.Count)
            {
                slots[i].Setup(rows[i]);
                // Binding on each refresh does not stack handlers, because BindClick replaces the
                // earlier one.
                slots[i].BindClick(OnClickBuyDraw);
            }
        }
    }

    private static RectNode DrawGroup(Layout ui, Tone tone, Words title, out StoreDrawSlot[] slots)
    {
        var cards = ui.Repeat(DRAW_COLUMNS, index => ui.View<StoreDrawSlot>().Named(DrawSlotName(index)));
        slots = [.. cards.Select(card => card.Require<StoreDrawSlot>())];
        return ui.Column(ui.Ribbon(tone, ui.Title(title).FontSize(36)), ui.Grid(DRAW_COLUMNS, 200, 258, cards)).Gap(0);
    }

    private RectNode BuildDrawRows(Layout ui) => ui.Column(
        DrawGroup(ui, Tone.Orange, Strings.STORE_CROPS, out mDrawSlots).As(out mObj_Draws),
        DrawGroup(ui, Tone.Teal, Strings.STORE_BROCCOLI, out mDrawSlots_Broccoli).As(out mObj_Draws_Broccoli));
}
