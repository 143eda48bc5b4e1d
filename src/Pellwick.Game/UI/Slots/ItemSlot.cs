/*
 * Draws one item, costume or skill tile, with the count written the way the calling screen wants
 * it. Each set-up formats its count and ends in Show, which writes the count and then has
 * ApplyIcon store the type and id, undim the tile, colour it by grade and find the name and
 * picture. ApplyIcon resets dimming and grade, so a set-up that wants its own must apply it after
 * Show, as SetupStage and SetupLuckyGift do.
 */
namespace Pellwick.Game.UI;

/// <summary>Shows one item, costume or skill with a count. Each set-up is one layout's way of writing that count.</summary>
public sealed class ItemSlot : SlotBase
{
    public const float OBTAINED_DIM = 0.45f;

    private Label mText_Info = null!;

    public string ItemName { get; set; } = "";

    /// <summary>The grade of a crop or a costume; anything else is Normal.</summary>
    public static GradeType GradeOf(ItemType type, int itemId)
    {
        if (type == ItemType.Costume)
        {
            return DataManager.Costumes.GetValueOrDefault(itemId)?.GradeType ?? GradeType.Normal;
        }

        // An item's LinkValue is the id of its crop row, so the grade takes two look-ups. A
        // missing item looks up 0; a missing row or a type that is no crop ends as Normal.
        var link = DataManager.Items.GetValueOrDefault(itemId)?.LinkValue ?? 0;
        CropProto? crop = ItemCategoryHelper.IsCarrot(type) ? DataManager.Carrots.GetValueOrDefault(link)
            : ItemCategoryHelper.IsLettuce(type) ? DataManager.Lettuces.GetValueOrDefault(link)
            : ItemCategoryHelper.IsTomato(type) ? DataManager.Tomatoes.GetValueOrDefault(link)
            : ItemCategoryHelper.IsBroccoli(type) ? DataManager.Broccolies.GetValueOrDefault(link)
            : null;
        return crop?.GradeType ?? GradeType.Normal;
    }

    /// <summary>The plain form: what the others come to.</summary>
    public void Show(ItemType type, int itemId, string count)
    {
        ShowCount(count);
        ApplyIcon(type, itemId);
    }

    /// <summary>
    /// Takes the type from the item table, so the id must exist there. Ids of costumes or skills
    /// need the overload with a type.
    /// </summary>
    public void Show(int itemId, string count) => Show(DataManager.Items[itemId].ItemType, itemId, count);

    public void SetObtained(bool isObtained) =>
        mImage_Icon.Color = mText_Count.Color = isObtained ? new Color(OBTAINED_DIM, OBTAINED_DIM, OBTAINED_DIM) : Color.White;

    /// <summary>
    /// A percent of 100 or more shows the amount, as in "x 5"; 30 shows "30%" and leaves the amount
    /// out.
    /// </summary>
    public void SetupStage(int itemID, int itemCount, ItemType type, float percent, bool isObtained)
    {
        Show(type, itemID, percent >= 100 ? $"x {itemCount}" : $"{percent}%");
        SetObtained(isObtained);
    }

    public void SetupStageResult(int itemID, int itemCount, string? info = null)
    {
        Show(itemID, $"x {itemCount}");
        mText_Info.Text = info ?? "";
        // Switches the label's parent, not just the label, so the whole tag goes. Null or empty
        // info also clears a tag left by an earlier call.
        mText_Info.Node.Parent!.SetActive(!string.IsNullOrEmpty(info));
    }

    /// <summary>
    /// The flags are tested in order: unknown beats random, and random beats expected. A count of 7
    /// thus reads "?", "???", "~7" or "7".
    /// </summary>
    public void SetupAutoPlay(int itemId, long count, bool isRandom, bool isExpected, bool isCountUnknown) =>
        Show(itemId, isCountUnknown ? "?" : isRandom ? "???" : isExpected ? $"~{count}" : $"{count}");

    /// <summary>
    /// DNA with a count of zero or less shows no count, where another item would read "x 0".
    /// </summary>
    public void SetupDungeon(int itemID, int itemCount) =>
        Show(itemID, DataManager.Items[itemID].ItemType == ItemType.DNA && itemCount <= 0 ? "" : $"x {itemCount}");

    public void SetupFarmInfo(int itemId) => Show(itemId, "");

    /// <summary>
    /// Skill and Costume keep the given type, because their ids belong to other tables and could
    /// match an unrelated item. Other types come from the item row, with the given one as fallback.
    /// </summary>
    public void SetupItemInfo(ItemType type, int itemId) =>
        Show(type is ItemType.Skill or ItemType.Costume ? type : DataManager.Items.GetValueOrDefault(itemId)?.ItemType ?? type, itemId, "");

    public void SetupQuest(int itemId, int count) => Show(itemId, $"x {count}");

    public void SetupMailBox(ItemType type, int itemId, string count) => Show(type, itemId, $"x {count}");

    public void SetupPackageItem(ItemType type, int itemId, int itemCount) => Show(type, itemId, $"x {itemCount}");

    public void SetupDailyPackageItem(ItemType type, int itemId, int itemCount) => SetupPackageItem(type, itemId, itemCount);

    public void SetupBoosterPackageItem(ItemType type, int itemId, int itemCount) => SetupPackageItem(type, itemId, itemCount);

    public void SetupStageGift(ItemType type, int itemID, int itemCount) => SetupPackageItem(type, itemID, itemCount);

    public void SetupDraw(int itemID, int itemCount) => Show(itemID, $"x {itemCount}");

    public void SetupStamina(int itemCount) => Show(ItemType.Stamina, ItemCategoryHelper.FindItem(ItemType.Stamina)?.ID ?? 0, $"x{itemCount}");

    public void SetPass(int itemId, int itemCount) => Show(itemId, $"x{itemCount}");

    public void SetupDailyReward(int itemId, int count) => Show(itemId, $"x{count}");

    public void SetupNewUserDailyReward(int itemId, int count) => Show(itemId, $"x{count}");

    public void SetCostumePackage(ItemType type, int itemId, int itemCount) => Show(type, itemId, $"x{itemCount}");

    public void SetupVampireStore(ItemType type, int itemId, int count) => Show(type, itemId, $"x{count}");

    public void SetupFightClubStore(ItemType type, int itemId, int count) => Show(type, itemId, $"x{count}");

    /// <summary>
    /// An id missing from the item table is shown as GuildCoin, which avoids the strict look-up of
    /// the two-argument Show.
    /// </summary>
    public void SetupGuildRaidReward(int itemId, int count) =>
        Show(DataManager.Items.GetValueOrDefault(itemId)?.ItemType ?? ItemType.GuildCoin, itemId, $"{count}");

    /// <param name="itemCount">As the player will get it, with any stage multiplier resolved.</param>
    public void SetupLuckyGift(ItemType type, int itemID, int itemCount, GradeType grade)
    {
        // Costumes have a table of their own and Gold is let through by type, so neither needs an
        // item row. The check only logs; the slot is filled in either way.
        if (!DataManager.Items.ContainsKey(itemID) && type is not (ItemType.Costume or ItemType.Gold))
        {
            Log.Warning($"[LuckyGift] item.csv 에 없는 보상 ID {itemID}({type}) — lucky_gift_* CSV 의 item_id 확인.");
        }

        SetupPackageItem(type, itemID, itemCount);
        // Replaces the grade that ApplyIcon worked out from the tables, so it has to come last.
        ShowGrade(grade);
    }

    protected override RectNode Decorate(Layout ui, RectNode tile) =>
        tile.With(ui.Tag(Tone.Red, out mText_Info).FontSize(20).At(Align.Top, 0, 18).Hidden());

    private void ApplyIcon(ItemType type, int itemId)
    {
        (Type, ID) = (type, itemId);
        SetObtained(false);
        ShowGrade(GradeOf(type, itemId));
        // A costume or skill missing from its own table falls through to the item look-up below.
        if (type == ItemType.Costume && DataManager.Costumes.TryGetValue(itemId, out var costume))
        {
            ItemName = StringTable.GetString(costume.Name);
            ShowIcon(costume.ResourceName);
            return;
        }

        if (type == ItemType.Skill && DataManager.Skills.TryGetValue(itemId, out var skill))
        {
            ItemName = StringTable.GetString(skill.Name);
            ShowIcon(skill.ResourceName);
            return;
        }

        var item = DataManager.Items.GetValueOrDefault(itemId);
        ItemName = item is null ? "" : StringTable.GetString(item.Name);
        // The currency sprite of the type wins, and the item's own icon is loaded only when there
        // is none.
        if ((ResourceManager.Instance.Currencies[type] ?? Assets.Load<Sprite>(item?.BundleName ?? "", item?.IconName)) is { } sprite)
        {
            ShowIcon(sprite);
        }
        else
        {
            Log.Error($"[ItemSlot] 아이콘 소스가 없습니다 — type={type}, itemId={itemId}. ResourceManager.Currencies 칸이 비어 있고 item.csv 의 icon_name 도 없습니다.");
        }
    }
}
