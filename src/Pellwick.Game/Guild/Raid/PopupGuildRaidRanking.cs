/*
 * Joins the ranking page and the two reward pages under one row of tabs. A tab's index is also its
 * page's index in mDialogs, so tabs and pages must be added in the same order in Build.
 */
namespace Pellwick.Game.Guild;

/// <summary>The guilds of the raid week, and what a guild's rank and a member's share earn.</summary>
public sealed class PopupGuildRaidRanking : PopupBase
{
    private readonly List<DialogBase> mDialogs = [];
    private TabGroup mTabGroup = null!;

    public WindowResult OpenPopup(int tab)
    {
        var result = OpenForResult();
        // Selects the tab silently, because the next call opens the page itself; with the callback
        // the page would be opened twice.
        mTabGroup.SelectTabWithoutCallback(tab);
        OnValueChangedTab(tab);
        return result;
    }

    public void OnValueChangedTab(int index) => mDialogs.OpenOnly(index);

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Purple, Strings.GUILD_RAID_NAME, Close, height: 1100),
        ui.Tabs(out mTabGroup, OnValueChangedTab, Strings.GUILD_RAID_RANKING, Strings.GUILD_RAID_RANK_REWARDS, Strings.GUILD_RAID_SHARE_REWARDS),
        ui.Pages(
            ui.View<GuildRaidRankingDialogRank>().Into(mDialogs),
            ui.View(new GuildRaidRankingDialogReward(GuildManager.RaidRewardKindGuildRank)).Into(mDialogs),
            ui.View(new GuildRaidRankingDialogReward(GuildManager.RaidRewardKindContribution)).Into(mDialogs)));
}
