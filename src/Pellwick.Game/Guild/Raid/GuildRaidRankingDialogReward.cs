/*
 * Shows the reward tiers of the kind given at construction. Build groups the reward rows into one
 * cell per range, and Open fills those cells. For rewards by share, Open also asks the server for
 * the raid state and marks the tier that holds the player's percentage.
 */
namespace Pellwick.Game.Guild;

/// <summary>The reward tiers of one kind. Those by share also mark the tier that the player has reached.</summary>
public sealed class GuildRaidRankingDialogReward(int kind) : DialogBase
{
    /// <summary>
    /// Lies outside the 0 to 100 that real shares are clamped to, so it can stand for no share
    /// known.
    /// </summary>
    private const int NO_SHARE = -1;

    private readonly List<GuildRaidRewardListCell> mCells = [];
    private Label mText_MyContribution = null!;

    private bool IsByShare => kind == GuildManager.RaidRewardKindContribution;

    public override void Open()
    {
        base.Open();
        mCells.ForEach(cell => cell.Fill());
        if (IsByShare)
        {
            StopAllTasks();
            StartTask(CoRefreshMyContribution());
        }
    }

    public override void Close()
    {
        // Stops a pending request, so a late answer does not write to a closed page.
        StopAllTasks();
        base.Close();
    }

    protected override RectNode Build(Layout ui)
    {
        // Rows with the same Min and Max form one tier. Negating Min puts the largest share first,
        // as in 50, 10, 1, whereas ranks run upward from 1.
        var tiers = DataManager.GuildRaidRewards.Values.Where(row => row.Kind == kind).GroupBy(row => (row.Min, row.Max))
            .OrderBy(tier => IsByShare ? -tier.Key.Min : tier.Key.Min);
        return ui.Page(
            ui.Scroll([.. tiers.Select(tier => ui.View(new GuildRaidRewardListCell([.. tier])).Into(mCells))]),
            ui.Strong(out mText_MyContribution).Tint(Palette.Gain),
            ui.Note(Strings.GUILD_RAID_REWARD_HINT));
    }

    private Routine CoRefreshMyContribution()
    {
        // Clears the old mark and text first, so that leaving the guild or a failed request shows
        // no stale share.
        HighlightMine(NO_SHARE);
        if (!GuildManager.IsInGuild)
        {
            yield break;
        }

        var request = GuildNetwork.RaidGetState(block: true);
        yield return request;
        if (request.IsSucceeded)
        {
            HighlightMine(Math.Clamp(GuildManager.PercentOf(request.Result.MyDamage, request.Result.TotalDamage), 0, 100));
        }
    }

    private void HighlightMine(int percent)
    {
        mText_MyContribution.Text = percent == NO_SHARE ? "" : StringTable.GetStringFormatKey(Strings.GUILD_RAID_MY_CONTRIB_FORMAT, percent);
        mCells.ForEach(cell => cell.SetMine(cell.Contains(percent)));
    }
}
