/*
 * Shows the daily and weekly goods and carries out purchases. Open first clears the buy counts of
 * a period that has passed, then redraws. A tap on a cell comes to OnClickBuy, which checks limit
 * and coins before CoBuy asks for consent and makes the exchange inside one SaveTransaction. Build
 * collects the cells of both sections in mCells, which Refresh and OnClickBuy go through. The buy
 * counts live in the player's save data, not in the cells.
 */
namespace Pellwick.Game.Guild;

/// <summary>Sells goods for guild coins, with limits that start over each day or week. Purchases are made on the device.</summary>
public sealed class GuildDialogStore : GuildDialogBase
{
    private readonly List<GuildStoreListCell> mCells = [];
    private Label mText_GuildCoin = null!, mText_DailyTime = null!, mText_WeeklyTime = null!;
    /// <summary>
    /// Both are worked out in Open. The daily one is the next midnight of server time, so at 15:00
    /// it lies 9 hours ahead.
    /// </summary>
    private DateTime mDailyResetTime, mWeeklyResetTime;
    private SecondTicker mTicker;

    private static UserData Player => UserManager.UserData;

    /// <summary>
    /// An id without an entry counts as 0, which is why a reset can simply remove entries.
    /// </summary>
    public static int GetBought(int storeId) => Player.GuildStoreBuyData.GetValueOrDefault(storeId);

    public override void Open()
    {
        base.Open();
        // Must come before Refresh, or the cells would show the counts of the last period.
        ApplyResets();
        Refresh();
        (mDailyResetTime, mWeeklyResetTime, mTicker) = (GameInstanceManager.ServerTime.Date.AddDays(1), NextWeekStart, default);
    }

    public void OnClickCoin() => MainWindowLinker.Instance.PopupItemWay.OpenPopup(ItemType.GuildCoin, GuildManager.GuildCoinItemId, false);

    public void OnClickBuy(GuildStoreProto row)
    {
        // The limit is checked before the coins, so sold-out goods are reported as such even to a
        // player who cannot pay. With a limit of 3, a count of 2 still passes and 3 does not.
        if (ToastManager.Require(GetBought(row.ID) < row.BuyLimit, Strings.GUILD_STORE_SOLD_OUT)
            && ToastManager.Require(EventRewardHelper.Count(ItemType.GuildCoin) >= row.Price, Strings.GUILD_STORE_NOT_ENOUGH_COIN))
        {
            StartTask(CoBuy(mCells.Find(cell => cell.ProtoData == row)!));
        }
    }

    protected override RectNode Build(Layout ui) => ui.Page(
        ui.Row(ui.Spring(), ui.Pill(ui.Price(ItemType.GuildCoin, out mText_GuildCoin)).AtLeast(160, 56).OnClick(OnClickCoin)).Tall(56),
        ui.Scroll(
            Section(ui, GuildStoreType.Daily, Strings.GUILD_STORE_DAILY, out mText_DailyTime),
            Section(ui, GuildStoreType.Weekly, Strings.GUILD_STORE_WEEKLY, out mText_WeeklyTime)));

    protected override void OnFrame()
    {
        if (mTicker.Tick())
        {
            mText_DailyTime.Text = FormatRemain(mDailyResetTime);
            mText_WeeklyTime.Text = FormatRemain(mWeeklyResetTime);
        }
    }

    /// <summary>
    /// From one day up it shows days and hours, so 1 day 5:30 gives 1 and 5; below that it shows a
    /// clock.
    /// </summary>
    private static string FormatRemain(DateTime resetTime) => StringTable.GetStringFormatKey(Strings.GUILD_STORE_RESET_FORMAT, TimeUntil(resetTime) switch
    {
        { Days: > 0 } span => DescriptionStringHelper.GetRegexStringFormat([$"{span.Days}", $"{span.Hours}"], Strings.GUILD_STORE_RESET_DAY_FORMAT),
        var span => ExtensionComponents.FormatClock(span),
    });

    private static void ApplyResets()
    {
        var now = GameInstanceManager.ServerTime;
        // Whole days since the anchor and the week index serve as period numbers. Any difference
        // from the stored number counts as a new period, however many were missed.
        var (day, week) = ((now.Date - DailyInitHelper.WeekAnchorUtc).Days, DailyInitHelper.GetWeekIndex(now));
        List<string> keys = [];
        if (day != Player.GuildStoreDailyReset)
        {
            Player.GuildStoreDailyReset = day;
            RemoveBuyCounts(GuildStoreType.Daily);
            keys.Add(SaveKeys.GUILD_STORE_DAILY_RESET);
        }

        if (week != Player.GuildStoreWeeklyReset)
        {
            Player.GuildStoreWeeklyReset = week;
            RemoveBuyCounts(GuildStoreType.Weekly);
            keys.Add(SaveKeys.GUILD_STORE_WEEKLY_RESET);
        }

        if (keys.Count > 0)
        {
            // The period numbers go out together with the cleared counts, so that one is not saved
            // without the other. When no period has changed, nothing is saved.
            SaveHelper.Save([.. keys, SaveKeys.GUILD_STORE_BUY_DATA], block: false);
        }
    }

    private static void RemoveBuyCounts(GuildStoreType type)
    {
        foreach (var row in DataManager.GuildStores.Values.Where(row => row.StoreType == type))
        {
            Player.GuildStoreBuyData.Remove(row.ID);
        }
    }

    /// <summary>
    /// Besides the layout it returns, this adds its cells to mCells and hands back the countdown
    /// label that OnFrame writes to. Goods run from cheap to dear, with Sort deciding between equal
    /// prices.
    /// </summary>
    private RectNode Section(Layout ui, GuildStoreType type, int name, out Label time)
    {
        var rows = DataManager.GuildStores.Values.Where(row => row.StoreType == type).OrderBy(row => row.Price).ThenBy(row => row.Sort);
        return ui.Column(
            ui.Row(ui.Heading(name).Grow(), ui.Countdown(out time)),
            ui.Grid(3, 208, LimitedOfferCard.HEIGHT, [.. rows.Select(row => ui.View(new GuildStoreListCell(row, this)).Named($"Offer{row.ID}").Into(mCells))]));
    }

    private void Refresh()
    {
        mCells.ForEach(cell => cell.Refresh(GetBought(cell.ProtoData.ID)));
        mText_GuildCoin.Text = $"{EventRewardHelper.Count(ItemType.GuildCoin)}";
    }

    private Routine CoBuy(GuildStoreListCell cell)
    {
        var row = cell.ProtoData;
        var answer = GlobalPopupManager.Instance.Ask(DescriptionStringHelper.GetRegexStringFormat([cell.ItemName], Strings.PRODUCT_BUY_DESC));
        yield return answer;
        if (!answer.Value)
        {
            yield break;
        }

        // Read once, so that the amount given and the amount named in the toast agree even if the
        // player's progress changes in between.
        var count = cell.Count;
        // The keys must cover whatever the next three steps change: the coins and items, the buy
        // counts, and the data that this kind of reward touches.
        var change = SaveTransaction.Begin([SaveKeys.ITEM_DATA, SaveKeys.GUILD_STORE_BUY_DATA, .. RewardGrant.KeysOf(row.ItemType)]);
        EventRewardHelper.Spend(ItemType.GuildCoin, row.Price);
        RewardGrant.Give(row.ItemType, row.ItemID, count);
        Player.GuildStoreBuyData[row.ID] = GetBought(row.ID) + 1;
        yield return change.Commit();
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            // Gold is written in the short number form, other goods as a plain count.
            var amount = row.ItemType == ItemType.Gold ? ExtensionComponents.GetNumberSymbols(count) : $"{count}";
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
            ToastManager.Instance.Show(DescriptionStringHelper.GetRegexStringFormat([cell.ItemName, amount], Strings.GET_ITEM_FORMAT));
        }

        // Runs after a failed commit as well, so the cells and the coin label follow the player
        // data as it then stands.
        Refresh();
        Window.UpdateTabExclamation();
    }
}
