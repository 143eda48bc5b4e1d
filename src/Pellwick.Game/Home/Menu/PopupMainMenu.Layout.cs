/*
 * Builds the main menu as a grid of three columns with one tile per entry. Each tile is made by
 * Entry, which also records the parts that change later in mList_Slot. Refresh in the other part
 * of the class walks that list to set visibility, lock, badge and unlock text, so nothing here
 * decides an entry's state.
 */
namespace Pellwick.Game.Home;

partial class PopupMainMenu
{
    /// <summary>
    /// Filled while Build runs, one slot per Entry call. An entry that is not added here is never
    /// refreshed.
    /// </summary>
    private readonly List<MenuSlot> mList_Slot = [];

    /// <summary>
    /// The order of the calls is the order of the tiles in the grid.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Popup(Strings.HOME_MENU, Close, ui.Grid(
        columns: 3,
        cellWidth: 184,
        cellHeight: 176,
        Entry(ui, MainMenuType.DailyReward, Tone.Green, Strings.HOME_MENU_ATTENDANCE),
        Entry(ui, MainMenuType.Quest, Tone.Green, Strings.HOME_MENU_QUESTS),
        Entry(ui, MainMenuType.GuideQuest, Tone.Green, Strings.HOME_MENU_JOURNEY),
        Entry(ui, MainMenuType.DailyBonus, Tone.Orange, Strings.HOME_MENU_DAILY_BONUS),
        Entry(ui, MainMenuType.StageGift, Tone.Orange, Strings.HOME_MENU_STAGE_GIFTS),
        Entry(ui, MainMenuType.MailBox, Tone.Orange, Strings.HOME_MENU_MAIL),
        Entry(ui, MainMenuType.WeeklyEvent, Tone.Purple, Strings.HOME_MENU_WEEKLY_EVENT),
        Entry(ui, MainMenuType.LuckyGift, Tone.Purple, Strings.HOME_MENU_LUCKY_GIFT),
        Entry(ui, MainMenuType.Ranking, Tone.Blue, Strings.HOME_MENU_RANKINGS),
        Entry(ui, MainMenuType.Guild, Tone.Blue, Strings.HOME_MENU_GUILD),
        Entry(ui, MainMenuType.Setting, Tone.Teal, Strings.HOME_MENU_SETTINGS)));

    /// <summary>
    /// The click goes through OnClickMenu with this tile's type, also while the lock covers it, so
    /// that a locked entry can explain its condition.
    /// </summary>
    private RectNode Entry(Layout ui, MainMenuType type, Tone tone, Words name)
    {
        var root = ui.Picture(Skin.Tile(tone)).With(
            ui.Picture(Skin.Glow).Tint(tone.Light).Sized(160).At(Align.Top, 0, 8),
            ui.Icon(MainMenuHelper.IconOf(type), 108).At(Align.Top, 0, -14),
            ui.Lock(out var cover, ui.Paragraph(out var condition).FontSize(22).Sized(130, 58), ui.Space(30)),
            ui.Outlined(name).FontSize(26).Sized(168, 36).At(Align.Bottom, 0, 14),
            ui.Badge(out var badge)).OnClick(() => OnClickMenu(type)).Named($"Menu{type}");
        mList_Slot.Add(new MenuSlot(type, root, cover, badge, condition));
        return root;
    }

    /// <summary>
    /// Holds only the nodes that Refresh changes; the rest of a tile stays as built.
    /// </summary>
    private sealed record MenuSlot(MainMenuType Type, Node Root, Node Lock, Node Exclamation, Label Condition);
}
