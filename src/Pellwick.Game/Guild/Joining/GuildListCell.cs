/*
 * Draws one guild as a row of the search list, with flag, name, level, way of joining, member
 * count and points. The list reuses cells, so UpdateContent must overwrite whatever the previous
 * guild left, including the count's colour.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildListCell : RecyclingCell, IRecyclingCell<GuildInfo>
{
    private GuildEmblem mEmblem = null!;
    private Label mText_Name = null!, mText_Level = null!, mText_JoinWay = null!, mText_MemberCount = null!, mText_Point = null!;

    public void UpdateContent(GuildInfo data)
    {
        mEmblem.Show(data.Icon, data.RaidChampion);
        mText_Name.Text = RichText.Literal(data.Name);
        // The level is not read from the data but derived from the guild's total experience.
        mText_Level.Text = SlotBase.LevelText(GuildManager.GetLevelForExp(data.Exp));
        mText_JoinWay.Text = StringTable.GetString(data.AutoJoin ? Strings.GUILD_AUTO_JOIN : Strings.GUILD_ACCEPT_JOIN);
        mText_MemberCount.Text = $"{data.MemberCount}/{data.MemberMax}";
        // 29 of 30 members shows the gain colour, 30 of 30 the loss colour: no room left.
        mText_MemberCount.Color = data.MemberCount < data.MemberMax ? Palette.Gain : Palette.Loss;
        mText_Point.Text = $"{data.Point}";
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.View(out mEmblem),
        ui.Column(ui.Strong(out mText_Name).Left(), ui.Row(ui.Tag(Tone.Blue, out mText_Level), ui.Note(out mText_JoinWay).OneLine()).Left()).Gap(2).Grow(),
        ui.Column(
            ui.Row(ui.Icon(ItemType.Rabbit, 32), ui.Strong(out mText_MemberCount).FontSize(26)).Gap(6).Left(),
            ui.Row(ui.Icon(Skin.Star, 32), ui.Strong(out mText_Point).FontSize(26)).Gap(6).Left()).Gap(2).Wide(140)).OnClick(InvokeCellClick);
}
