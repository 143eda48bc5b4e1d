/*
 * Describes one item and lists its sources with buttons that lead to them. OpenPopup fills the
 * slot, texts and owned count, then turns what ItemSources.Of returns into rows. A click on a row
 * reaches OnClickMove, which starts CoMove to close the open popups and show the source's window.
 * The item type is kept in mItemType for that last step.
 */
namespace Pellwick.Game.Quests;

/// <summary>What an item is, how many the player holds, and where more come from.</summary>
public sealed class PopupItemWay : PopupBase
{
    private ItemSlot mItemSlot = null!;
    private RecyclingScroller<ItemWayCellData> mScrollView = null!;
    private Label mText_Title = null!, mText_Desc = null!, mText_OwnCount = null!;
    private ItemType mItemType;

    /// <summary>
    /// Builds the skill line, if the skill exists, then a heading and one line per known stat.
    /// Without known stats the heading is left out too, and with neither the text is empty.
    /// </summary>
    public static string BuildCostumeDesc(CostumeProto proto)
    {
        List<string> lines = [];
        if (DataManager.Skills.TryGetValue(proto.SkillID, out var skill))
        {
            lines.Add(StringTable.GetStringFormatKey(Strings.COSTUME_SKILL_DESC, StringTable.GetString(skill.Name)));
        }

        // Numbering comes before filtering so that each stat keeps its place in StatTypes. If the
        // second of three is unknown, the third still reads StatValues[2].
        var stats = proto.StatTypes.Index().Where(stat => StringConstants.COSTUME_STAT_DESC.ContainsKey((CostumeStatType)stat.Item)).Select(stat =>
        {
            var (index, type) = (stat.Index, (CostumeStatType)stat.Item);
            // Values are fractions: 0.05 reads +5.00%. A None stat, or one without a value at its
            // index, shows its description alone.
            var amount = type != CostumeStatType.None && index < proto.StatValues.Length ? $" <color=#8AFB26>+{proto.StatValues[index] * 100:F2}%</color>" : "";
            return StringTable.GetString(StringConstants.COSTUME_STAT_DESC[type]) + amount;
        }).ToList();
        return string.Join('\n', stats.Count == 0 ? lines : [.. lines, StringTable.GetString(Strings.COSTUME_OWNED_EFFECT), .. stats]);
    }

    /// <summary>For a currency's button. Null, with nothing opened, when the item table lacks the type.</summary>
    public WindowResult? OpenPopup(ItemType type, bool allowMove)
    {
        if (ItemCategoryHelper.FindItem(type) is { } item)
        {
            return OpenPopup(type, item.ID, allowMove);
        }

        Log.Error($"[PopupItemWay] item.csv 에 {type} 행이 없다 — 획득처 팝업을 열지 않는다.");
        return null;
    }

    public WindowResult OpenPopup(ItemType type, int itemID, bool allowMove)
    {
        var result = OpenForResult();
        // Skills and costumes are numbered in tables of their own, so looking their IDs up among
        // the items could hit an unrelated one.
        var item = type is ItemType.Skill or ItemType.Costume ? null : DataManager.Items.GetValueOrDefault(itemID);
        var descId = type == ItemType.Skill ? DataManager.Skills.GetValueOrDefault(itemID)?.Desc : item?.Desc;
        // A missing description ID fails the comparison with 0 just as a zero does, and leaves the
        // text empty; the item's name then stands in below.
        var desc = type == ItemType.Costume && DataManager.Costumes.TryGetValue(itemID, out var costume) ? BuildCostumeDesc(costume)
            : descId > 0 ? StringTable.GetString(descId.Value) : "";
        mItemType = type;
        mItemSlot.SetupItemInfo(type, itemID);
        mText_Title.Text = mItemSlot.ItemName;
        mText_Desc.Text = desc.Length > 0 ? desc : mItemSlot.ItemName;
        // The parent is the pill around the count, so the whole badge disappears when the player's
        // data has no entry for the type.
        mText_OwnCount.Node.Parent!.SetActive(UserManager.UserData.ItemData.ContainsKey(type));
        // Either gem type shows the total from TotalGem, not the count of its own type.
        mText_OwnCount.Text = $"x{(ItemCurrencyHelper.IsGemType(type) ? EventRewardHelper.TotalGem : EventRewardHelper.Count(type)):N0}";
        mScrollView.CellData = [.. ItemSources.Of(type, itemID, item).Select(source => new ItemWayCellData(source, allowMove))];
        return result;
    }

    public void OnClickMove(int index)
    {
        // The gate is read again at the click, so a row that cannot be entered now does nothing,
        // however its button looks.
        if (mScrollView.CellData[index] is { IsCanMove: true } row)
        {
            StartTask(CoMove(row.Type));
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, ui.Title(out mText_Title), Close),
        ui.Plate(Tone.Night, ui.Row(
            ui.Column(ui.View(out mItemSlot).Sized(140), ui.Pill(ui.Outlined(out mText_OwnCount).FontSize(24))).Gap(6).Wide(150),
            ui.Paragraph(out mText_Desc).FontSize(24).Left().Grow()).Gap(Layout.MARGIN)),
        ui.List<ItemWayListCell, ItemWayCellData>(out mScrollView, 96).Do(_ => mScrollView.OnCellClick += OnClickMove).GrowTall(0).Tall(520));

    private Routine CoMove(ItemContentsType source)
    {
        LockInput();
        // The popups, this one included, must be closed before the source opens, or its new window
        // would be closed along with them. Input stays locked meanwhile so that no second click
        // interferes.
        yield return WindowManager.Instance.AllClosePopups();
        ItemSources.Open(source, mItemType);
        UnlockInput();
    }
}
