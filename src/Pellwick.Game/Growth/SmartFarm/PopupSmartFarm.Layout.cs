/*
 * Builds the farm window: the figure between its four equip slots, the stat tiles, and below them
 * one tab and one dialog per part kind. Building also fills the fields and lists through which the
 * rest of the class later updates the window. The number of a PartsType serves as tab index, page
 * index and list index alike, so these orders have to stay in step.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupSmartFarm
{
    /// <summary>
    /// The length decides how many tabs and pages are built, and each position is cast to a
    /// PartsType. A new kind needs its name at its own number here.
    /// </summary>
    private static readonly int[] sKindNames = [Strings.GROWTH_TURRET, Strings.GROWTH_ENERGY, Strings.GROWTH_WALL, Strings.GROWTH_RADAR];

    // Each list is in the order of the kinds.
    private readonly List<SmartFarmPartsDialog> mDialogs = [];
    private readonly List<PartsSlot> mEquipSlots = [];
    /// <summary>
    /// Both lists are indexed by the number of a kind, whereas mEquipSlots is only walked, since a
    /// slot carries its own Kind.
    /// </summary>
    private readonly List<Node> mObj_EmptyMarks = [], mObj_Exclamations = [];

    private Label mText_Lv = null!, mText_Atk = null!, mText_Hp = null!;
    private TabGroup mTabGroup = null!;
    private Node mTransform_SmartFarm = null!, mRect_Upgrade = null!, mObj_BulkButtons = null!;
    private Node mObj_UpgradeExclamation = null!, mObj_CostumeExclamation = null!;

    /// <summary>
    /// Arguments run from left to right, so the EquipSlot calls append their empty marks in this
    /// order. Swapping two calls to move them on screen would make UpdateSlots toggle the wrong
    /// mark; change the positions instead.
    /// </summary>
    protected override RectNode Build(Layout ui) => TabWindow(
        ui,
        Tone.Blue,
        ui.Showcase(
            Tone.Green,
            370,
            ui.Stand(out mTransform_SmartFarm, 1.1f).At(Align.Center, 0, 20),
            EquipSlot(ui, PartsType.Turret).At(Align.TopLeft, 22, -20),
            EquipSlot(ui, PartsType.Energy).At(Align.TopRight, -22, -20),
            EquipSlot(ui, PartsType.Wall).At(Align.TopLeft, 22, -150),
            EquipSlot(ui, PartsType.Radar).At(Align.TopRight, -22, -150),
            ui.Actions(
                ui.StatTile("growth_upgrade", Strings.GROWTH_LEVEL, out mText_Lv),
                ui.StatTile("stat_attack", Strings.GROWTH_ATTACK, out mText_Atk),
                ui.StatTile("stat_hp", Strings.GROWTH_HP, out mText_Hp)).Gap(8).Sized(648, 66).At(Align.Bottom, 0, 22)),
        ui.Actions(
            ui.Button(Tone.Purple, "icon_costume", Strings.GROWTH_COSTUMES, OnClickCostume).With(ui.Badge(out mObj_CostumeExclamation)),
            ui.Button(Tone.Yellow, "growth_upgrade", Strings.GROWTH_LEVEL_UP, OnClickUpgrade).As(out mRect_Upgrade)
                .With(ui.Badge(out mObj_UpgradeExclamation))),
        ui.Paper(
            ui.Tabs(out mTabGroup, OnValueChangedTab, ui.Repeat(sKindNames.Length, index => KindTab(ui, (PartsType)index))),
            ui.Pages(ui.Repeat(sKindNames.Length, index => ui.View(new SmartFarmPartsDialog((PartsType)index)).Into(mDialogs))),
            ui.Actions(
                BulkButton(ui, Tone.Blue, "growth_merge", Strings.GROWTH_MERGE_ALL, OnClickAllMerge),
                BulkButton(ui, Tone.Blue, "growth_auto", Strings.GROWTH_EQUIP_BEST, OnClickAutoBatch),
                BulkButton(ui, Tone.Green, "growth_upgrade", Strings.BATCH_UPGRADE, OnClickBatchUpgrade)).Gap(8).As(out mObj_BulkButtons))
            .Gap(6).Pad(new Insets(14, 14, 14, 20)).GrowTall());

    private static RectNode BulkButton(Layout ui, Tone tone, string icon, Words words, Action onClick) =>
        ui.Button(tone, onClick, ui.Row(ui.Icon(icon, 36), ui.Outlined(words).FontSize(24)).Gap(6)).Tall(72);

    /// <summary>
    /// The faint icon is the mark of an empty slot, which UpdateSlots shows while nothing of the
    /// kind is worn.
    /// </summary>
    private RectNode EquipSlot(Layout ui, PartsType kind) => ui.View(new PartsSlot { Kind = kind }).Sized(116).Into(mEquipSlots)
        .With(ui.Icon(ResourceManager.Instance.PartsSprites[kind], 68).Tint(Palette.Ink.WithAlpha(0.3f)).Into(mObj_EmptyMarks))
        .OnClick(() => OpenEquipPartsInfo(kind)).Named($"Equip{kind}")
        .Set<Button>(button => button.Transition = ControlTransition.None);

    /// <summary>
    /// The badge's out value is dropped because Into collects the same badge for UpdateExclamation.
    /// </summary>
    private RectNode KindTab(Layout ui, PartsType kind) =>
        ui.Tab(sKindNames[(int)kind], ResourceManager.Instance.PartsSprites[kind]).FontSize(22)
            .With(ui.Badge(out _).Into(mObj_Exclamations));
}
