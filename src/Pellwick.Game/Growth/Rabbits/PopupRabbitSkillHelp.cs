/*
 * Fills a small help window for one rabbit skill and shows it. The caller passes the perk's row
 * along with the skill, because the number in the description depends on the perk: RabbitSkillText
 * works out the value at that row and then puts it into the text.
 */
namespace Pellwick.Game.Growth;

/// <summary>What one of a rabbit's skills does, as of one of its perks.</summary>
public sealed class PopupRabbitSkillHelp : PopupBase
{
    /// <summary>A cool time from here up stands for "once a battle".</summary>
    private const float ENDLESS_COOL_TIME = 100;

    private Label mText_SkillName = null!, mText_Desc = null!, mText_CoolTime = null!;
    private Image mImage_Rabbit = null!;
    private Node mObj_CoolTime = null!;

    public WindowResult OpenPopup(int row, RabbitProto rabbit, RabbitSkillProto skill)
    {
        mText_SkillName.Text = StringTable.GetString(skill.Name);
        mImage_Rabbit.Sprite = Skin.Icon(rabbit.ResourceName);
        // Hides the whole row at 0 as well as from 100 up, so 8 is shown while 0 and 100 are not.
        mObj_CoolTime.SetActive(skill.CoolTime is > 0 and < ENDLESS_COOL_TIME);
        mText_CoolTime.Text = StringTable.GetStringFormatKey(Strings.SECONDS_FORMAT, skill.CoolTime);
        mText_Desc.Text = RabbitSkillText.FormatDescription(skill, RabbitSkillText.ValueAtRow(rabbit, row));
        return OpenForResult();
    }

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Blue, ui.Title(out mText_SkillName), Close),
        ui.Row(PlayerLine.Portrait(ui, out mImage_Rabbit, 128), ui.Text(out mText_Desc).FontSize(28).Left().Grow()).Gap(20),
        ui.StatRow(Skin.Clock, Strings.GROWTH_COOL_TIME, out mText_CoolTime).As(out mObj_CoolTime));
}
