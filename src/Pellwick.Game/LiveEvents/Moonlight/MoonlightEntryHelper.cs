/*
 * Keeps count of three ways into a moonlight battle: free entries, watched ads and tickets.
 * Callers ask CanEnter or read Stock, then call TryConsume, which changes the counts and names the
 * keys to save; Refund gives an entry back. The counts live in the user data, the season's ad data
 * and the player's items, and nothing is held here.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>Counts, spends and gives back the entries to a moonlight battle, in memory; the caller saves.</summary>
public static class MoonlightEntryHelper
{
    public enum Kind
    {
        Free,
        Ad,
        Ticket,
    }

    public static int FreeMax => Math.Max(0, DataManager.GameSettings.MoonlightFreeEntryCount);
    /// <summary>
    /// Stored as uses and not as a remainder, so it is held at 0: with 3 allowed and 5 used it
    /// gives 0 and not -2.
    /// </summary>
    public static int FreeRemain => UserManager.HasUserData ? Math.Max(0, FreeMax - UserManager.UserData.MoonlightFreeUsed) : 0;
    public static int AdRemain => Math.Max(0, FindSeasonAds()?.Count ?? 0);
    public static int AdMax => Math.Max(0, FindSeasonAds()?.ProtoData.MaxCount ?? 0);
    public static int TicketCount => (int)Math.Max(0, EventRewardHelper.Count(ItemType.MoonlightTicket));

    /// <summary>What a plain entry button spends: the day's free entries first.</summary>
    public static Kind Offered => FreeRemain > 0 ? Kind.Free : Kind.Ticket;

    /// <summary>
    /// Tickets have no upper limit to show, so the count serves as its own maximum: four tickets
    /// read as 4 of 4.
    /// </summary>
    public static EntryStock Stock => new(Remain(Offered), Offered == Kind.Free ? FreeMax : TicketCount, AdRemain, AdMax);

    public static AdsData? FindSeasonAds() => AdsData.Find(AdsType.SeasonEvent);

    public static int Remain(Kind kind) => kind switch
    {
        Kind.Free => FreeRemain,
        Kind.Ad => AdRemain,
        Kind.Ticket => TicketCount,
        _ => 0,
    };

    public static bool CanEnter(Kind kind) => SeasonEventHelper.IsOpenForUser() && Remain(kind) > 0;

    public static bool CanEnterAny() => Enum.GetValues<Kind>().Any(CanEnter);

    public static string[] SaveKeysFor(Kind kind) => kind switch
    {
        Kind.Free => [SaveKeys.MOONLIGHT_FREE_USED],
        Kind.Ad => [SaveKeys.ADS_DATA],
        Kind.Ticket => [SaveKeys.ITEM_DATA],
        _ => [],
    };

    /// <summary>A video was counted when it was watched, so spending it only names its key.</summary>
    public static bool TryConsume(Kind kind, out string[] saveKeys)
    {
        saveKeys = [];
        // An ad passes whatever its remaining count, because watching has already lowered it;
        // after the last video Remain is 0 and the entry must still go through. Free entries and
        // tickets need at least one left.
        if (!UserManager.HasUserData || !SeasonEventHelper.IsOpenForUser()
            || (kind == Kind.Ad ? FindSeasonAds() is null : Remain(kind) < 1))
        {
            return false;
        }

        if (kind == Kind.Ticket)
        {
            EventRewardHelper.Spend(ItemType.MoonlightTicket, 1);
        }
        else if (kind == Kind.Free)
        {
            UserManager.UserData.MoonlightFreeUsed++;
        }

        saveKeys = SaveKeysFor(kind);
        return true;
    }

    /// <summary>
    /// An ad raises the remaining count, up to its maximum, while a free entry lowers the used
    /// count, down to 0 at the least. An ad without season data is passed over.
    /// </summary>
    public static void Refund(Kind kind)
    {
        switch (kind)
        {
            case Kind.Ticket:
                EventRewardHelper.Grant(ItemType.MoonlightTicket, 1);
                break;
            case Kind.Ad when FindSeasonAds() is { } ad:
                ad.Count = Math.Min(ad.Count + 1, ad.ProtoData.MaxCount);
                break;
            case Kind.Free when UserManager.UserData is { } user:
                user.MoonlightFreeUsed = Math.Max(user.MoonlightFreeUsed - 1, 0);
                break;
        }
    }
}
