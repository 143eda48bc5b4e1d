/*
 * Draws one daily bonus bundle and passes its button presses to the PopupDailyBonus that holds it.
 * The scroller reuses cells, so UpdateContent has to set everything that differs between rows, and
 * the popup reads ProtoData to learn which bundle was pressed.
 */
namespace Pellwick.Game.Quests;

public sealed class DailyBonusListCell : RecyclingCell, IRecyclingCell<DailyBonusProto>
{
    private const int SLOT_COUNT = 4;

    private readonly List<ItemSlot> mItemSlot = [];
    private Label mText_Title = null!, mText_Get = null!;
    private Image mImage_BG = null!;
    private ButtonImage mButtonImage_Get = null!;
    private Node mObj_GoToStore = null!;

    public DailyBonusProto ProtoData { get; private set; } = null!;

    /// <summary>
    /// Looked up on first use and then cached, as the cell must already be placed under the popup
    /// for the search to find it.
    /// </summary>
    private PopupDailyBonus Owner => field ??= Node.GetInParent<PopupDailyBonus>()!;

    public void UpdateContent(DailyBonusProto row)
    {
        ProtoData = row;
        // Without a save entry there is no claimed state to show, so the row is logged and the
        // cell is not drawn further.
        if (!UserManager.UserData.DailyBonusData.TryGetValue(row.ID, out var entry))
        {
            Log.Error($"[DailyBonus] 세이브 항목 없음: ID={row.ID} — UserManager 시딩 경로 확인.");
            return;
        }

        var isUnlocked = PopupDailyBonus.IsUnlocked(row);
        ShowDesign(row);
        mText_Title.Text = StringTable.GetString(row.StoreID == 0 ? Strings.FREE : DataManager.Stores[row.StoreID].Name);
        mText_Get.Text = StringTable.GetString(entry.IsBuy ? Strings.QUEST_CLAIMED : Strings.QUEST_CLAIM);
        // The claim button and the store button share one place: a locked bundle offers the way to
        // the store, an unlocked one the claim, greyed once taken.
        mButtonImage_Get.SetActive(isUnlocked);
        mButtonImage_Get.OnOffImage(!entry.IsBuy);
        mObj_GoToStore.SetActive(!isUnlocked);
        foreach (var (i, slot) in mItemSlot.Index())
        {
            // Slots beyond the row's items are hidden, as a reused cell may have shown more: with
            // three items the fourth slot goes dark. The three item arrays are read by the same
            // index and must be equally long.
            slot.SetActive(i < row.ItemIDs.Length);
            if (i < row.ItemIDs.Length)
            {
                slot.SetupPackageItem((ItemType)row.ItemTypes[i], row.ItemIDs[i], row.ItemCounts[i]);
            }
        }

        // Only the display is limited to four; PopupDailyBonus grants the further items too.
        if (row.ItemIDs.Length > SLOT_COUNT)
        {
            Log.Error($"[DailyBonus] ID={row.ID} 품목 {row.ItemIDs.Length}개 > 슬롯 {SLOT_COUNT}칸 — 초과분은 표시되지 않는다.");
        }
    }

    protected override RectNode Build(Layout ui) => ui.Plate(Tone.Blue,
        ui.Outlined(out mText_Title).Left(),
        ui.Row([
            .. ui.Repeat(SLOT_COUNT, _ => ui.View<ItemSlot>().Sized(92).OpensItemInfo().Named("Item").Into(mItemSlot)),
            ui.Spring(),
            ui.Button(Tone.Green, out mText_Get, OnClickFree).FontSize(26).Sized(148, 76).As(out mButtonImage_Get),
            ui.Button(Tone.Paper, OnClickGoToStore,
                ui.Row(ui.Icon(Skin.Lock, 30), ui.Outlined(Strings.DAILY_BONUS_TO_STORE).FontSize(24)).Gap(4))
                .Sized(148, 76).As(out mObj_GoToStore),
        ]).Gap(6)).Gap(4).As(out mImage_BG);

    private void ShowDesign(DailyBonusProto row)
    {
        var tone = row.DesignType switch
        {
            PackageDesignType.Red => Tone.Red,
            PackageDesignType.Yellow => Tone.Yellow,
            PackageDesignType.Purple => Tone.Purple,
            PackageDesignType.Blue => Tone.Blue,
            _ => null,
        };
        // An unknown design leaves the background as it was.
        if (tone is null)
        {
            Log.Error($"[DailyBonus] ID={row.ID} design_type={row.DesignType} 은 PackageDesignType 에 없는 값이다.");
            return;
        }

        mImage_BG.Sprite = Skin.Tile(tone);
    }

    private void OnClickFree() => Owner.OnClickFree(this);

    private void OnClickGoToStore() => Owner.OnClickGoToStore();
}
