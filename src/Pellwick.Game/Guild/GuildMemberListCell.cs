/*
 * Draws one guild member as a list row: player line, last login, role and contribution points.
 * Cells are reused for other members, so UpdateContent must set every varying text and colour each
 * time.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildMemberListCell : RecyclingCell, IRecyclingCell<GuildMemberInfo>
{
    /// <summary>
    /// PopupGuildInfo passes this to its list as the row height.
    /// </summary>
    public const float HEIGHT = 100;

    private static readonly Color sMasterColor = Color.FromBytes(107, 255, 81), sSubMasterColor = Color.FromBytes(255, 205, 81);

    private PlayerLine mPlayer = null!;
    private Label mText_Status = null!, mText_Point = null!;

    /// <summary>
    /// Whole days are cut off, so 23 hours ago reads as today and 47 hours as one day. Without a
    /// login time only the label is shown.
    /// </summary>
    public static string FormatLastLogin(long? lastLoginMs)
    {
        var label = StringTable.GetString(Strings.GUILD_LAST_LOGIN);
        return GuildManager.DaysSince(lastLoginMs) switch
        {
            null => label,
            < 1 => $"{label} : {StringTable.GetString(Strings.GUILD_TODAY)}",
            var days => $"{label} : {StringTable.GetStringFormatKey(Strings.GUILD_DAY_AGO_FORMAT, days)}",
        };
    }

    public void UpdateContent(GuildMemberInfo data)
    {
        // Any role other than master or sub-master is shown as an ordinary member, in white.
        var (role, color) = data.RoleType switch
        {
            GuildRole.Master => (Strings.GUILD_MASTER, sMasterColor),
            GuildRole.SubMaster => (Strings.GUILD_SUB_MASTER, sSubMasterColor),
            _ => (Strings.GUILD_MEMBER, Color.White),
        };
        mPlayer.Show(data.ProfileName, data.Nickname, data.Level, FormatLastLogin(data.LastLoginAt));
        (mText_Status.Text, mText_Status.Color) = (StringTable.GetString(role), color);
        mText_Point.Text = $"{data.ContributionPoint}";
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.View(out mPlayer),
        ui.Column(ui.Tag(Tone.Wood, out mText_Status), ui.Row(ui.Icon(Skin.Star, 26), ui.Strong(out mText_Point).FontSize(24)).Gap(4)).Gap(2).Wide(140))
        .OnClick(InvokeCellClick);
}
