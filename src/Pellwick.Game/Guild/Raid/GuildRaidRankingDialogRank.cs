/*
 * Lists the leading guilds of the raid and pins the player's own guild below them. Open starts
 * CoLoad, which asks for up to LISTED guilds and passes the answer to Show. After one success
 * mLoadedOnce keeps the gate down, so later openings refresh behind the old list.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildRaidRankingDialogRank : GatedDialogBase
{
    private const int LISTED = 50;

    private RecyclingScroller<GuildRaidRankEntry> mScrollView = null!;
    private GuildRaidRankCell mMyInfoCell = null!;
    private bool mLoadedOnce;

    public override void Open()
    {
        base.Open();
        mScrollView.EmptyState!.SetActive(false);
        SetLoadingGate(!mLoadedOnce);
        // Drops a load still running from an earlier opening, so that two answers do not compete
        // for the list.
        StopAllTasks();
        StartTask(CoLoad());
    }

    protected override RectNode Build(Layout ui) => ui.Page(
        ui.List<GuildRaidRankCell, GuildRaidRankEntry>(out mScrollView, GuildRaidRankCell.HEIGHT, Strings.GUILD_RAID_NO_GUILDS),
        ui.View(out mMyInfoCell).Tall(GuildRaidRankCell.HEIGHT).Hidden());

    private Routine CoLoad()
    {
        var request = GuildNetwork.RaidRanking(null, LISTED, block: true);
        yield return request;
        if (request.IsSucceeded)
        {
            Show(request.Result);
            mLoadedOnce = true;
        }

        SetLoadingGate(false);
    }

    private void Show(ResponseGuildRaidRanking response)
    {
        var list = response.Ranking ?? [];
        // With a champion named, the flag is rewritten on each entry, which also clears stale
        // ones. Without one, the entries keep their own flags.
        if (!string.IsNullOrEmpty(response.ChampionGuildId))
        {
            list.ForEach(entry => entry.RaidChampion = entry.GuildId == response.ChampionGuildId);
        }

        mMyInfoCell.SetActive(GuildManager.IsInGuild);
        if (GuildManager.IsInGuild)
        {
            var guild = GuildManager.MyGuild;
            // A guild in the list shares its entry with the list; one outside it gets a new entry,
            // with rank -1 if the server sent none.
            var mine = list.Find(entry => entry.GuildId == guild.GuildId) ?? new GuildRaidRankEntry
            {
                Rank = response.MyGuildRank ?? -1,
                GuildId = guild.GuildId,
                GuildName = guild.Name,
                GuildLevel = guild.Level,
                RaidChampion = response.ChampionGuildId == guild.GuildId || guild.RaidChampion,
            };

            // The cache knows of a flag that was changed a moment ago.
            mine.GuildIcon = guild.Icon;
            mMyInfoCell.UpdateContent(mine);
        }

        // Assigned last, after the champion flags and the own guild's icon have been set on the
        // entries.
        mScrollView.CellData = list;
    }
}
