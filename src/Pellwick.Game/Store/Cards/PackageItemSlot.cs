namespace Pellwick.Game.Store;

/// <summary>One line of a package: a tile for goods of any kind, or a strip for a lasting perk.</summary>
public sealed class PackageItemSlot : Component, IView
{
    public const float SIZE = 92;

    private RewardSlot mSlot = null!;
    private Node mObj_Special = null!;
    private Image mImage_Special = null!;
    private Label mText_Special = null!;

    public ItemType Type { get; private set; }

    public int ItemID { get; private set; }

    /// <summary>Opens the window about a reward, which leads nowhere else: the player is in the middle of buying it.</summary>
    public static void ShowInfo(ItemType type, int itemId)
    {
        if (type == ItemType.Skill)
        {
            MainWindowLinker.InstanceOrNull?.PopupSkillInfo.OpenPopup(DataManager.Skills[itemId]);
        }
        else if (type == ItemType.Rabbit || type.PartsKind is not null)
        {
            ButtonItemInfo.OnClickItemInfo(type, itemId);
        }
        else
        {
            MainWindowLinker.InstanceOrNull?.PopupItemWay.OpenPopup(type, itemId, allowMove: false);
        }
    }

    public RectNode Build(Layout ui) => ui.Row(
        ui.View(out mSlot).Sized(SIZE).OnClick(OnClickItem),
        ui.Pill(ui.Icon(out mImage_Special, 48), ui.Outlined(out mText_Special).FontSize(24).Left().Grow()).Grow().As(out mObj_Special));

    /// <param name="count">For a perk, its <see cref="PurchaseBuffType"/>.</param>
    public void Setup(int itemId, ItemType type, int count)
    {
        (Type, ItemID) = (type, itemId);
        var isPerk = itemId == PackageRules.PERK_ID;
        mObj_Special.SetActive(isPerk);
        mSlot.SetActive(!isPerk);
        if (isPerk)
        {
            mImage_Special.Sprite = ResourceManager.Instance.PurchaseSprties[(PurchaseBuffType)count];
            mText_Special.Text = StringTable.GetString(StringConstants.PURCHASE_INFOS[(PurchaseBuffType)count]);
        }
        else
        {
            mSlot.Show(type, itemId, count);
        }
    }

    public void OnClickItem() => ShowInfo(Type, ItemID);
}
