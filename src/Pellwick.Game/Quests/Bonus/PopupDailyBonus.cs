/*
 * Lists the daily bundles and claims them singly or all at once. Both buttons lead to CoClaim,
 * which marks the bundles as taken, grants their items in memory and then commits, while
 * mIsClaiming turns away further presses and the back button. The static checks read the player's
 * saved entries and purchases, so they also work without the window being open. What can be
 * claimed is worked out from the whole table and not from the visible list.
 */
namespace Pellwick.Game.Quests;

/// <summary>Bundles to take once a day: one for everybody, and one for each of some store packages that the player has bought.</summary>
public sealed class PopupDailyBonus : PopupBase
{
    private RecyclingScroller<DailyBonusProto> mScrollView = null!;
    private ButtonImage mButtonImage_AllGet = null!;
    private bool mIsClaiming;

    private static UserData Player => UserManager.UserData;

    /// <summary>
    /// StoreID 0 marks the bundle that is free for everybody; any other needs at least one recorded
    /// purchase of that package.
    /// </summary>
    public static bool IsUnlocked(DailyBonusProto row) => row.StoreID == 0 || Player.TotalPurchaseData.GetValueOrDefault(row.StoreID) > 0;

    public static bool IsVisible(DailyBonusProto row)
    {
        if (row.StoreID == 0)
        {
            return true;
        }

        if (!DataManager.Stores.TryGetValue(row.StoreID, out var package))
        {
            Log.Error($"[DailyBonus] store_id={row.StoreID} 행이 store.csv 에 없다 (daily_bonus ID={row.ID}).");
        }

        return UserManager.IsStorePackageOpen(package);
    }

    /// <summary>A bought package goes on paying after it has left the store, and with it the list.</summary>
    public static bool IsClaimable(DailyBonusProto row) =>
        IsUnlocked(row) && Player.DailyBonusData.GetValueOrDefault(row.ID) is { IsBuy: false };

    /// <summary>
    /// Gives nothing until the user data exists. The sequence is lazy and filters on IsBuy, so copy
    /// it to a list before marking bundles as taken.
    /// </summary>
    public static IEnumerable<DailyBonusProto> ClaimableRows() =>
        UserManager.HasUserData ? DataManager.DailyBonuses.Values.Where(IsClaimable) : [];

    public static bool HasClaimable() => ClaimableRows().Any();

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // Visibility is worked out once per opening; RefreshData only redraws these rows.
        mScrollView.CellData = [.. DataManager.DailyBonuses.Values.Where(IsVisible)];
        RefreshData();
        return result;
    }

    public override void Close()
    {
        base.Close();
        // Claims made here can change what the badges outside should show, so they are refreshed
        // on leaving.
        QuestPieces.RefreshTopBadges();
    }

    public override void OnBackButton()
    {
        if (!mIsClaiming)
        {
            Close();
        }
    }

    public void RefreshData()
    {
        mScrollView.ReloadData(keepPosition: true);
        mButtonImage_AllGet.OnOffImage(HasClaimable());
    }

    public void OnClickFree(DailyBonusListCell cell)
    {
        if (!mIsClaiming && IsClaimable(cell.ProtoData))
        {
            StartTask(CoClaim([cell.ProtoData]));
        }
    }

    public void OnClickAllGet()
    {
        if (!mIsClaiming && ToastManager.Require(HasClaimable(), Strings.ERR_NOT_AVAILABLE_GET_ALL_DAILY_BONUS))
        {
            StartTask(CoClaim([.. ClaimableRows()]));
        }
    }

    public void OnClickGoToStore()
    {
        if (!mIsClaiming)
        {
            StartTask(CoGoToStore());
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Red, Strings.DAILY_BONUS_TITLE, Close, 1140),
        ui.Banner(Tone.Orange, "gift_basket", Strings.DAILY_BONUS_TAGLINE),
        ui.List<DailyBonusListCell, DailyBonusProto>(out mScrollView, 170),
        ui.ClaimAllButton(OnClickAllGet).As(out mButtonImage_AllGet));

    private static Routine CoGoToStore()
    {
        // Waits until the popups are closed before asking for the store's package page.
        yield return WindowManager.Instance.AllClosePopups();
        EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, $"{(int)MainBottomType.Store}",
            (int)StoreDialogType.Package);
    }

    /// <summary>The item table has the last word on a line's type, and only counted items can be given.</summary>
    private static IEnumerable<ItemData> GrantableLines(DailyBonusProto row)
    {
        // Zip pairs the arrays by position and stops at the shortest.
        foreach (var (id, listedType, count) in row.ItemIDs.Zip(row.ItemTypes.Select(type => (ItemType)type), row.ItemCounts))
        {
            // When the item table knows the id, its type replaces the listed one; an id it lacks
            // keeps the listed type.
            var type = DataManager.Items.GetValueOrDefault(id)?.ItemType ?? listedType;
            if (type != listedType)
            {
                Log.Error($"[DailyBonus] ID={row.ID} item_type 불일치: CSV={listedType}, item.csv={type} (item {id}). item.csv 를 따른다.");
            }

            // CoClaim saves ITEM_DATA as the only store of items, so a type without an entry there
            // is logged and skipped.
            if (Player.ItemData.ContainsKey(type))
            {
                yield return new ItemData(id, count, type);
            }
            else
            {
                Log.Error($"[DailyBonus] ID={row.ID} 지급 불가 타입 {type} — ItemData 버킷이 없는 품목은 특권 혜택으로 줄 수 없다.");
            }
        }
    }

    private Routine CoClaim(List<DailyBonusProto> rows)
    {
        // Copied to a list at once, because the lines are used again for the grant and the result
        // window, and each new pass would repeat the error logs.
        List<ItemData> lines = [.. rows.SelectMany(GrantableLines)];
        // Leaves before anything is marked, so bundles with nothing to give stay unclaimed.
        if (lines.Count == 0)
        {
            yield break;
        }

        mIsClaiming = true;
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, false);
        LockInput();
        // Has to begin before the entries and items change, since a failed commit takes the
        // changes back.
        var claim = SaveTransaction.Begin(SaveKeys.DAILY_BONUS_DATA, SaveKeys.ITEM_DATA);
        rows.ForEach(row => Player.DailyBonusData[row.ID].IsBuy = true);
        lines.ForEach(line => EventRewardHelper.Grant(line.ItemType, line.ItemCount));
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        // Shows the bundles as taken at once, without waiting for the server.
        RefreshData();
        yield return claim.Commit(block: false);
        // The input lock, the bottom bar event and mIsClaiming are released on success and failure
        // alike, before any result is shown.
        UnlockInput();
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, true);
        mIsClaiming = false;
        if (claim.IsSucceeded)
        {
            yield return PopupItemGetResult.Instance.OpenPopup(lines);
        }
        else
        {
            // The claim has been undone, so the list is drawn again to offer the bundles once
            // more.
            RefreshData();
            ToastManager.Instance.Show(Strings.CHECK_INTERNET_CONNECT, isError: true);
        }
    }
}
