/*
 * Builds the level-up popup from the header down to the price button. The controls start without
 * data: RefreshData fills them for the current level, and OnFrame keeps the held gold up to date.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupSmartFarmInfo
{
    /// <summary>
    /// Each slot carries its own Kind, by which RefreshData looks up the need, so the order here
    /// only decides the place on screen.
    /// </summary>
    private readonly List<PartsSlot> mNeedSlots = [];
    private Label mText_Title = null!, mText_Level = null!, mText_Atk = null!, mText_Hp = null!, mText_SkillSlotCount = null!;
    /// <summary>
    /// mText_NeedGold is the price of the next level, mText_Gold the amount that the player holds.
    /// </summary>
    private Label mText_SkillName = null!, mText_SkillDesc = null!, mText_NeedGold = null!, mText_Gold = null!;
    private SkillSlot mSkillSlot = null!;
    private ButtonImage mImage_Upgrade = null!;
    /// <summary>
    /// mRect_NeedParts wraps the heading and the slots, so both vanish together when the next level
    /// needs no parts or there is none.
    /// </summary>
    private Node mTransform_SmartFarm = null!, mRect_NeedParts = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Green, ui.Title(out mText_Title), Close),
        ui.Showcase(
            Tone.Green,
            290,
            ui.Stand(out mTransform_SmartFarm, 1.25f).At(Align.Center, 0, 108),
            ui.Pill(ui.Price(ItemType.Gold, out mText_Gold), ui.Icon(Skin.Plus, 26)).Tall(56).At(Align.TopLeft, 14, -14)
                .OnClick(OnClickGold),
            ui.MenuButton(Skin.Icon("icon_free_gem"), Strings.GROWTH_STORE, OnClickStore, size: 72).At(Align.TopRight, -20, -16)),
        ui.Grid(
            2,
            289,
            66,
            ui.StatTile("growth_upgrade", Strings.GROWTH_LEVEL, out mText_Level),
            ui.StatTile("icon_skill", Strings.GROWTH_SKILL_SLOTS, out mText_SkillSlotCount),
            ui.StatTile("stat_attack", Strings.GROWTH_ATTACK, out mText_Atk),
            ui.StatTile("stat_hp", Strings.GROWTH_HP, out mText_Hp)).Gap(6),
        ui.SkillStrip(out mSkillSlot, out mText_SkillName, out mText_SkillDesc),
        ui.Column(
            ui.Heading(Strings.GROWTH_NEEDED_PARTS),
            ui.Row(ui.Repeat(PartsRules.Kinds.Count, index =>
                ui.View(new PartsSlot { Kind = (PartsType)index }).Sized(120, 140).Into(mNeedSlots)))
                    .Gap(20).Pad(0, 6)).As(out mRect_NeedParts),
        ui.PriceButton(Strings.GROWTH_LEVEL_UP, ItemType.Gold, out mText_NeedGold, OnClickUpgrade, Tone.Green).As(out mImage_Upgrade));
}
