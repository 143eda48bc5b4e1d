/*
 * Draws one guild's line of the raid ranking, both inside the scrolling list and as the separate
 * line for the player's own guild. Build creates the views; UpdateContent then sets them all anew,
 * since a recycled cell still carries the values of another guild.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildRaidRankCell : RecyclingCell, IRecyclingCell<GuildRaidRankEntry>
{
    public const float HEIGHT = 112;

    private RankMark mRank = null!;
    private GuildEmblem mEmblem = null!;
    private Label mText_GuildName = null!, mText_Level = null!, mText_KillCount = null!, mText_Progress = null!;
    private Node mObj_Mine = null!;

    public void UpdateContent(GuildRaidRankEntry data)
    {
        // Rounded down, so an unfinished boss does not read as 100%: 999 of 1000 gives 99. A MaxHp
        // of 0 gives 0.
        var progress = data.MaxHp > 0 ? Math.Floor(data.CurrentDamage / data.MaxHp * 100) : 0;
        mRank.Show(data.Rank);
        mEmblem.Show(data.GuildIcon, data.RaidChampion);
        // Labels here take colour tags, as Highlight shows, so a name must go through Literal to
        // appear as plain text.
        mText_GuildName.Text = RichText.Literal(data.GuildName);
        mText_Level.Text = SlotBase.LevelText(data.GuildLevel);
        mText_KillCount.Text = StringTable.GetStringFormatKey(Strings.GUILD_RAID_RANK_KILL_FORMAT, Highlight($"{data.KillCount}"));
        mText_Progress.Text = StringTable.GetStringFormatKey(Strings.GUILD_RAID_RANK_PROGRESS_FORMAT, Highlight($"{progress}%"));
        mObj_Mine.SetActive(GuildManager.IsInGuild && data.GuildId == GuildManager.MyGuild.GuildId);
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.View(out mRank),
        ui.View(out mEmblem),
        ui.Column(ui.Strong(out mText_GuildName).FontSize(28).Left(), ui.Note(out mText_Level).Left()).Gap(0).Grow(),
        ui.Column(ui.Note(out mText_KillCount).OneLine().Right(), ui.Note(out mText_Progress).OneLine().Right()).Gap(0).Wide(190))
        .Gap(8).With(ui.Selection(out mObj_Mine).Fill(-2));

    private static string Highlight(string text) => $"<color=#{Palette.Gain.ToHex()}>{text}</color>";
}
