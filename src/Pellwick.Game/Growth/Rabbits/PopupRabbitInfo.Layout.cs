/*
 * Builds the rabbit info popup: a showcase with figure, grade and level switch, then the stat
 * tiles, the special rows and the upgrade button. Build assigns the fields that RefreshData and
 * its helpers fill, so it has to run before OpenPopup uses them.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupRabbitInfo
{
    /// <summary>
    /// The number of rows is fixed for all rabbits; RefreshSpecials hides those that a rabbit has
    /// no special for.
    /// </summary>
    private const int SPECIAL_ROWS = 6;

    private RabbitSlot mRabbitSlot = null!;
    private Image mImage_Showcase = null!, mImage_Grade = null!;
    private Label mText_Grade = null!, mText_Atk = null!, mText_Heal = null!, mText_Hp = null!, mText_AtkRange = null!;
    private Label mText_AtkSpeed = null!, mText_MoveSpeed = null!, mText_TargetCount = null!, mText_PeneCount = null!;
    /// <summary>
    /// The attack and heal tiles share one line, and RefreshStats activates each only for its own
    /// attack type.
    /// </summary>
    private Node mRect_Skeleton = null!, mObj_Atk = null!, mObj_Heal = null!;
    /// <summary>
    /// Its handler only changes the level on show, not the rabbit's own level.
    /// </summary>
    private Toggle mToggle_MaxLevel = null!;
    /// <summary>
    /// A row's index is also its index into the rabbit's SpecialType, NeedGrade and SpecialValue,
    /// so the order must match.
    /// </summary>
    private SpecialValueInfo[] mSpecialValueInfo = [];

    /// <summary>
    /// The grey tone is just a start value, as RefreshData sets the showcase sprite from the grade.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Popup(
        Header(ui, Tone.Green),
        ui.Showcase(
            Tone.Grey,
            290,
            ui.Stack(ui.Stand(out mRect_Skeleton, 1.3f).At(Align.Center, -32, -8)).Fill(6).Clipped(),
            ui.GradeTag(out mImage_Grade, out mText_Grade).At(Align.TopLeft, 16, -16),
            ui.View(out mRabbitSlot).Sized(124, 150).At(Align.BottomLeft, 16, 26),
            ui.Column(
                ui.Outlined(Strings.GROWTH_SHOW_MAX_LEVEL).FontSize(22),
                ui.Switch(out mToggle_MaxLevel, OnValueChangedMaxLevel)).Gap(2).At(Align.BottomRight, -22, 18)).As(out mImage_Showcase),
        ui.Column(
            ui.Actions(
                ui.StatTile("stat_attack", Strings.GROWTH_ATTACK, out mText_Atk).As(out mObj_Atk),
                ui.StatTile("stat_heal", Strings.GROWTH_HEAL, out mText_Heal).As(out mObj_Heal),
                ui.StatTile("stat_hp", Strings.GROWTH_HP, out mText_Hp)).Gap(6),
            ui.Actions(
                ui.StatTile("stat_speed", Strings.GROWTH_ATTACK_SPEED, out mText_AtkSpeed),
                ui.StatTile("stat_move", Strings.GROWTH_MOVE_SPEED, out mText_MoveSpeed)).Gap(6),
            ui.Actions(
                ui.StatTile("stat_range", Strings.GROWTH_RANGE, out mText_AtkRange),
                ui.StatTile("stat_targets", Strings.GROWTH_TARGETS, out mText_TargetCount),
                ui.StatTile("stat_pierce", Strings.GROWTH_PIERCE, out mText_PeneCount)).Gap(6)).Gap(6),
        ui.Specials(SPECIAL_ROWS, out mSpecialValueInfo, OnClickSpecialStatInfo),
        UpgradeButton(ui, OnClickUpgrade));
}
