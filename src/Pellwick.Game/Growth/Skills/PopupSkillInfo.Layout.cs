/*
 * Builds the skill window once and keeps the labels and rows that the other half of the class
 * fills: the slot and description on top, six stat tiles, the perk rows and the upgrade button.
 * Nothing here depends on a skill.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupSkillInfo
{
    /// <summary>
    /// RefreshSpecials walks these rows and not the skill's perks, so a seventh perk would not be
    /// shown unless this grows.
    /// </summary>
    private const int SPECIAL_ROWS = 6;

    private SkillSlot mSkillSlot = null!;
    private Label mText_Desc = null!, mText_Atk = null!, mText_AtkRange = null!, mText_SplashRange = null!;
    private Label mText_CoolTime = null!, mText_SkillCount = null!, mText_PeneCount = null!;
    /// <summary>
    /// The position of a row here is also its index into the skill's SpecialType, SpecialValue and
    /// NeedLevel.
    /// </summary>
    private SpecialValueInfo[] mSpecialValueInfo = [];

    protected override RectNode Build(Layout ui) => ui.Popup(
        Header(ui, Tone.Purple),
        ui.Showcase(Tone.Purple, 230, ui.Row(
            ui.View(out mSkillSlot).Sized(152, 178),
            ui.Paragraph(out mText_Desc).FontSize(26).Left().Grow()).Gap(24).Fill(new Insets(28, 14, 24, 22))),
        ui.Grid(
            2,
            289,
            66,
            ui.StatTile("stat_attack", Strings.GROWTH_DAMAGE, out mText_Atk),
            ui.StatTile("stat_speed", Strings.GROWTH_COOL_TIME, out mText_CoolTime),
            ui.StatTile("stat_range", Strings.GROWTH_RANGE, out mText_AtkRange),
            ui.StatTile("stat_splash", Strings.GROWTH_SPLASH, out mText_SplashRange),
            ui.StatTile("stat_shots", Strings.GROWTH_SHOTS, out mText_SkillCount),
            ui.StatTile("stat_pierce", Strings.GROWTH_PIERCE, out mText_PeneCount)).Gap(6),
        ui.Specials(SPECIAL_ROWS, out mSpecialValueInfo, OnClickSpecialStatInfo),
        UpgradeButton(ui, OnClickUpgrade));
}
