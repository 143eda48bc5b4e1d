/*
 * Lays out a guild's summary and fills it in two steps. Show sets all that GuildInfo holds, with
 * level and progress worked out by GuildManager from the experience. SetAttendance is separate
 * because it needs the member list, which may arrive later; Show leaves the old attendance in
 * place, so a caller that switches guilds must reset it.
 */
namespace Pellwick.Game.Guild;

/// <summary>The head of the lobby and of another guild's card: flag, name, level, figures and notice.</summary>
public sealed class GuildSummary : Component, IView
{
    private GuildEmblem mEmblem = null!;
    private Label mText_GuildName = null!, mText_Level = null!, mText_Exp = null!, mText_Notice = null!;
    private Label mText_MemberCount = null!, mText_Point = null!, mText_Attendance = null!;
    private ProgressBar mProgress_Exp = null!;
    private ScrollView mScroll_Notice = null!;

    public RectNode Build(Layout ui) => ui.Column(
        ui.Plate(Tone.Blue, ui.Row(
            ui.View(out mEmblem).Sized(128),
            ui.Column(
                ui.Row(ui.Title(out mText_GuildName).FontSize(36).Left().Grow(), ui.Tag(Tone.Yellow, out mText_Level)),
                ui.Bar(Tone.Yellow, out mProgress_Exp, out mText_Exp),
                ui.Actions(
                    Figure(ui, Strings.GUILD_MEMBERS, out mText_MemberCount), Figure(ui, Strings.GUILD_POINTS, out mText_Point),
                    Figure(ui, Strings.GUILD_ATTENDANCE, out mText_Attendance)).Gap(6)).Gap(6).Grow())),
        ui.Well(ui.Scroll(ui.Text(out mText_Notice).FontSize(22).AtLeast(height: 52)).As(out mScroll_Notice)).Pad(14, 4).Tall(76)).Gap(8);

    public void Show(GuildInfo guild)
    {
        mEmblem.Show(guild.Icon, guild.RaidChampion);
        // The guild's own name and notice pass through RichText.Literal; the game's fallback
        // notice does not.
        mText_GuildName.Text = RichText.Literal(guild.Name);
        mText_Notice.Text = string.IsNullOrEmpty(guild.Notice) ? StringTable.GetString(Strings.GUILD_NO_NOTICE) : RichText.Literal(guild.Notice);
        // Resets the scroll, which would otherwise stay where the previous notice was left.
        mScroll_Notice.VerticalPosition = 1;
        mText_MemberCount.Text = $"{guild.MemberCount}/{guild.MemberMax}";
        mText_Point.Text = $"{guild.Point}";
        mText_Level.Text = SlotBase.LevelText(GuildManager.GetLevelForExp(guild.Exp));
        var (current, need) = GuildManager.GetExpProgress(guild.Exp);
        mText_Exp.Text = $"{current}/{need}";
        // A need of 0, possible if the top row's Exp is 0, shows a full bar instead of dividing by
        // zero. The cast matters: 50 / 300 in whole numbers would be 0.
        mProgress_Exp.SetFillAmount(need < 1 ? 1 : current / (float)need);
    }

    /// <summary>Null while the members are not known.</summary>
    public void SetAttendance(IReadOnlyList<GuildMemberInfo>? members) =>
        mText_Attendance.Text = members is null ? "-" : $"{GuildManager.CalcAttendanceRate(members)}%";

    /// <summary>
    /// The name is a string table key; the value label goes back to the caller to be filled later.
    /// </summary>
    private static RectNode Figure(Layout ui, int name, out Label value) =>
        ui.Column(ui.Outlined(name).FontSize(20), ui.Outlined(out value).FontSize(24).Tint(Palette.Gold)).Gap(0).Pad(4, 2).On(Skin.Round, Tone.Blue.Edge);
}
