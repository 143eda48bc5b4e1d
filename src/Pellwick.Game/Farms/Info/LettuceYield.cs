/*
 * Fills the contents table for lettuce and tomato from one layout. Build makes a total line, a
 * line for each grade and a skill well, and Show then picks what stays visible by the crop's farm,
 * so Build must have run first.
 */
namespace Pellwick.Game.Farms;

/// <summary>How many parts a lettuce holds and the odds of each grade, or how many skill pieces a tomato holds.</summary>
/// <param name="alwaysShowsOdds">The store states the odds of whatever it sells, tomatoes too.</param>
public sealed class LettuceYield(bool alwaysShowsOdds) : CropYield
{
    /// <summary>
    /// These pictures are the same for each crop; only the count beside them changes.
    /// </summary>
    private static readonly string[] sSampleSkills =
        ["skill_carrot_missile", "skill_lighting", "skill_fireball", "skill_ice_carrot", "skill_meteor"];

    /// <summary>
    /// Both lists are filled in grade order, so the index is the grade.
    /// </summary>
    private readonly List<Label> mText_Percent = [];
    private readonly List<Node> mObj_Percent = [];
    private Label mText_TotalCount = null!, mText_SkillCount = null!;
    private Node mObj_SkillCount = null!;
    private Image mImage_Crop = null!;

    public override RectNode Build(Layout ui) => ui.Column(
        Table(ui,
        [
            Line(ui, null, Strings.CROP_TOTAL, Tone.Wood, out mText_TotalCount).As(out mImage_Crop, "Icon"),
            .. ui.Repeat(GRADE_COUNT, grade =>
                GradeLine(ui, Skin.Star, (GradeType)grade, ui.Outlined("").Left().Fill().Into(mText_Percent)).Into(mObj_Percent)),
        ]),
        ui.Well(ui.Row([.. sSampleSkills.Select(icon => ui.Icon(icon, 80))]), ui.Strong(out mText_SkillCount)).As(out mObj_SkillCount));

    public override void Show(Crop crop)
    {
        var isTomato = crop.Farm == CropFarm.Tomato;
        mText_TotalCount.Text = $"x{crop.Rolls}";
        mImage_Crop.Sprite = Skin.Icon(crop.Item.IconName);
        mObj_SkillCount.SetActive(isTomato);
        mText_SkillCount.Text = StringTable.GetStringFormatKey(Strings.SKILL_PIECE_COUNT_FORMAT, crop.Rolls);
        for (var grade = 0; grade < GRADE_COUNT; grade++)
        {
            // A tomato hides its odds here, unless the flag keeps them on.
            mObj_Percent[grade].SetActive(alwaysShowsOdds || !isTomato);
            // The invariant culture keeps a decimal point in every language, as in 12.5%.
            mText_Percent[grade].Text = FormattableString.Invariant($"{crop.Row.DrawPercent[grade]}%");
        }
    }
}
