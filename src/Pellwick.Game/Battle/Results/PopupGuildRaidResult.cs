namespace Pellwick.Game.Battle;

/// <summary>The end of a raid, which has no loss and no retry. A raid that used an entry pays guild coins.</summary>
public sealed class PopupGuildRaidResult : BattleResultPopup
{
    private readonly RewardSlots mItemSlots = new(columns: 1);
    private Node mObj_Rewards = null!;

    /// <param name="res">The answer to the damage report; none when it failed.</param>
    public WindowResult OpenPopup(ResponseGuildRaidDealDamage? res)
    {
        var result = OpenResult(isClear: true);
        var hasUsedEntry = !string.IsNullOrEmpty(res?.UsedKind);
        mObj_Rewards.SetActive(hasUsedEntry);
        mItemSlots.Show<int>(
            hasUsedEntry ? [GuildManager.RaidPlayCoinReward] : [],
            (slot, count) => slot.SetupGuildRaidReward(GuildManager.GuildCoinItemId, count));
        if (res is null)
        {
            ToastManager.Instance.Show(Strings.RESULT_RAID_NOT_REPORTED, isError: true);
        }

        return result;
    }

    protected override RectNode Build(Layout ui) => Frame(ui,
        clear: new(Strings.RESULT_RAID_OVER, ui.RewardPanel(mItemSlots).As(out mObj_Rewards)),
        fail: new(Strings.RESULT_RAID_OVER),
        ui.Row(ui.LeaveButton(Tone.Green, Strings.RESULT_CONTINUE, Close).Wide(290)));
}
