/*
 * Shows how a moonlight battle ended and answers the base class's questions about starting
 * another. OpenPopup joins the rolled rewards with the bonus keys; Describe and Refusal both go
 * through KindOf, so the entry that is checked is of the same kind as the one the battle is given.
 * A finished video starts the battle that was waiting for it.
 */
namespace Pellwick.Game.Battle;

/// <summary>The end of a moonlight battle. Its entries are the day's free ones, then tickets, then videos.</summary>
public sealed class PopupMoonlightResult : DungeonResultPopup
{
    public const int MOONLIGHT_KEY_ITEM_ID = 10066;

    protected override ItemType Ticket => ItemType.MoonlightTicket;
    protected override AdsType Placement => AdsType.SeasonEvent;
    protected override int LevelCount => DataManager.MoonlightDungeons.Count;
    protected override EntryStock Stock => MoonlightEntryHelper.Stock;

    /// <param name="bonusKeys">For the carriers that were killed; they are given after a loss too.</param>
    public WindowResult OpenPopup(MoonlightBattleInfo battleInfo, bool isClear, int[]? rewardCounts, int bonusKeys)
    {
        var rewards = Rolled(battleInfo.ProtoData.RewardID, rewardCounts).Concat(Rolled([MOONLIGHT_KEY_ITEM_ID], [bonusKeys]));
        var result = OpenResult(battleInfo.ProtoData.ID, isClear, rewards);
        // After a loss the keys are also named in a toast; after a win it is left out.
        if (!isClear && bonusKeys > 0)
        {
            var key = StringTable.GetString(StringConstants.ITEM_NAMES[ItemType.MoonlightKey]);
            ToastManager.Instance.Show(DescriptionStringHelper.GetRegexStringFormat([key, $"{bonusKeys}"], Strings.GET_ITEM_FORMAT));
        }

        return result;
    }

    protected override BattleInfoBase Describe(int level, bool withAds) => new MoonlightBattleInfo(level, KindOf(withAds));

    /// <summary>
    /// An unknown level is refused before the entry is looked at. Null means that there is no
    /// objection.
    /// </summary>
    protected override int? Refusal(int level, bool withAds) =>
        !DataManager.MoonlightDungeons.ContainsKey(level) ? Strings.CANT_SWEEP_NOT_CLEAR_STAGE
        : !MoonlightEntryHelper.CanEnter(KindOf(withAds)) ? Strings.ERR_NOT_ENOUGH_TICKET
        : null;

    /// <summary>
    /// Without a video, the helper decides which kind is on offer at that moment.
    /// </summary>
    private static MoonlightEntryHelper.Kind KindOf(bool withAds) => withAds ? MoonlightEntryHelper.Kind.Ad : MoonlightEntryHelper.Offered;

    [EventHandler(AdsType.SeasonEvent, 0)]
    private void EventAdsFinishSeasonEvent() => StartPendingBattle();
}
