/*
 * Deals a small set of offers for fight-club coins on top of the shared store base. The base asks
 * NeedsNewLineup at each opening and lets InitDefaultDatas deal when needed; a finished video
 * redeals through CoRefreshItems. Both paths go through Redraw, which replaces the stored lineup
 * whole.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>Offers for fight-club coins. They stay until a video deals new ones.</summary>
public sealed class PopupFightClubStore()
    : LineupStoreBase<FightClubStoreProto>(ItemType.FightClubCoin, AdsType.FightClubStoreRefresh, SaveKeys.FIGHT_CLUB_STORE_DATA, Strings.ERR_NOT_ENOUGH_FIGHT_CLUB_COIN)
{
    protected override OrderedDictionary<int, StoreData> Lineup => Player.FightClubStoreData;

    public static bool IsStoreItemAvailable(FightClubStoreProto? row) => row?.ItemType switch
    {
        null or ItemType.Rabbit => false,
        ItemType.BroccoliTonic => BuildController.IsContentOpen(ContentType.BroccoliFarm),
        _ => true,
    };

    protected override RectNode Build(Layout ui) => Shop(ui,
        ui.Header(Tone.Orange, Strings.FIGHT_CLUB_STORE_TITLE, Close, corner: ui.HelpButton(ContentsHelp.FightClubStore)),
        ui.Showcase(Tone.Orange, 190, ui.Icon("fight_gloves", 170).Playing(Motions.Bob).At(Align.Center)),
        columns: 3);

    /// <summary>
    /// All is true for an empty lineup, so the count is tested by itself. An id that has left the
    /// table gives a null row, which counts as unavailable, and one such entry redeals everything.
    /// </summary>
    protected override bool NeedsNewLineup() =>
        Lineup.Count == 0 || !Lineup.Values.All(entry => IsStoreItemAvailable(DataManager.FightClubStores.GetValueOrDefault(entry.ID)));

    protected override void InitDefaultDatas()
    {
        Redraw();
        // Dealing at an opening also restarts the wait for the free video.
        if (AdsData.Find(AdsType.FightClubStoreRefresh) is { } video)
        {
            video.EndTime = GameInstanceManager.ServerTime.AddMinutes(video.ProtoData.AdsWaitTime);
        }

        NetworkManager.Instance.SaveEssential([SaveKeys.FIGHT_CLUB_STORE_DATA, SaveKeys.ADS_DATA]);
    }

    protected override void Redraw()
    {
        var pool = DataManager.FightClubStores.Values.Where(IsStoreItemAvailable).OrderBy(_ => Rng.Value).ToList();
        List<FightClubStoreProto> drawn = [];
        while (drawn.Count < DataManager.FightClubSettings.StoreListCount && pool.Count > 0)
        {
            // Rounding may leave the top of the range just out of the running sum's reach.
            var roll = Rng.Range(0f, pool.Sum(row => row.Percent));
            // Each row takes a stretch as long as its Percent. With weights 10, 30 and 60 a roll
            // of 35 falls to 25, then to -5, so the second row is drawn. It then leaves the pool,
            // so no offer repeats.
            drawn.Add(pool.Find(row => (roll -= row.Percent) <= 0) ?? pool[^1]);
            pool.Remove(drawn[^1]);
        }

        Player.FightClubStoreData = BuildStoreData(drawn);
    }

    protected override LineupOffer OfferOf(StoreData entry)
    {
        var row = DataManager.FightClubStores[entry.ID];
        return new LineupOffer(entry, row.ItemType, row.ItemCount, row.Price);
    }

    [EventHandler(AdsType.FightClubStoreRefresh, 0)]
    private void EventAdsFinishBuff() => StartTask(CoRefreshItems());
}
