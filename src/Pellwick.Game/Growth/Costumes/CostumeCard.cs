/*
 * Shows one costume on a farm figure, with its grade, owned bonuses and skill. The window that
 * holds the card builds it once, calls Show for each costume to display, and calls Release when it
 * closes. The figure is passed in from outside and placed on the stand that Build creates.
 */
namespace Pellwick.Game.Growth;

/// <summary>A costume on show: the farm wearing it, its grade, its skill and its bonuses.</summary>
public sealed class CostumeCard(FarmFigure figure, float standScale) : Component, IView
{
    private const string BONUS_COLOR = "#8AFB26";

    private Image mImage_Showcase = null!, mImage_Grade = null!;
    private Label mText_Grade = null!, mText_Name = null!, mText_StatDesc = null!, mText_SkillName = null!, mText_SkillDesc = null!;
    private SkillSlot mSkillSlot = null!;
    private Node mTransform_SmartFarm = null!;

    public RectNode Build(Layout ui) => ui.Column(
        ui.Showcase(
            Tone.Grey,
            290,
            ui.Stand(out mTransform_SmartFarm, standScale).At(Align.Center, -152, -30),
            ui.Column(
                ui.Row(ui.GradeTag(out mImage_Grade, out mText_Grade)).Left(),
                ui.Outlined(out mText_Name).FontSize(34).Left(),
                ui.Column(
                    ui.Note(Strings.COSTUME_OWNED_EFFECT).FontSize(20).Tint(Palette.Row).Left(),
                    ui.Paragraph(out mText_StatDesc).FontSize(22).Aligned(Align.TopLeft).Tall(96))
                    .Gap(2).Pad(12, 8).On(Skin.Round, Palette.Shade)).Gap(8).Wide(290).At(Align.Right, -16, 2)).As(out mImage_Showcase),
        ui.SkillStrip(out mSkillSlot, out mText_SkillName, out mText_SkillDesc));

    /// <summary>
    /// Needs Build to have run, since the figure is placed on mTransform_SmartFarm. The costume's
    /// SkillID must have a row in DataManager.Skills, because the lookup has no fallback.
    /// </summary>
    public void Show(CostumeProto costume)
    {
        figure.Show(costume, mTransform_SmartFarm);
        mText_Name.Text = StringTable.GetString(costume.Name);
        mImage_Showcase.Sprite = Skin.Plate(costume.GradeType.Tone);
        GrowthPieces.ShowGrade(costume.GradeType, mImage_Grade, mText_Grade);
        // Types and values are paired by index, one line for each type, so StatValues must be at
        // least as long as StatTypes.
        mText_StatDesc.Text =
            string.Join('\n', costume.StatTypes.Select((type, i) => DescribeStat((CostumeStatType)type, costume.StatValues[i])));

        var skillName = StringTable.GetString(DataManager.Skills[costume.SkillID].Name);
        mSkillSlot.SetupSmartFarm(costume.SkillID);
        mText_SkillName.Text = skillName;
        mText_SkillDesc.Text = StringTable.GetStringFormatKey(Strings.COSTUME_SKILL_DESC, skillName);
    }

    public void Release() => figure.Release();

    /// <summary>
    /// The value is a fraction: 0.05 reads as "+5.00%". For None the name stands alone, without a
    /// number.
    /// </summary>
    private static string DescribeStat(CostumeStatType type, float value)
    {
        var name = StringTable.GetString(StringConstants.COSTUME_STAT_DESC[type]);
        return type == CostumeStatType.None ? name : $"{name} <color={BONUS_COLOR}>+{GrowthText.Percent(value)}%</color>";
    }
}
