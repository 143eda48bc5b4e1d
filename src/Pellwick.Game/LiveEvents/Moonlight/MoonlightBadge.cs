namespace Pellwick.Game.LiveEvents;

/// <summary>The moonlight season's red dots. None is lit while the season is closed.</summary>
public static class MoonlightBadge
{
    /// <summary>Tickets keep, so they do not light it.</summary>
    public static bool HasEntry => SeasonEventHelper.IsOpenForUser() && (MoonlightEntryHelper.FreeRemain > 0 || MoonlightEntryHelper.AdRemain > 0);

    public static bool HasAttendance => PopupMoonLightDailyReward.HasClaimable;

    public static bool HasStoreExchange => SeasonEventHelper.IsOpenForUser() && PopupMoonLightStore.KeyCount > 0
        && PopupMoonLightStore.CollectRows().Exists(row => row.Price <= PopupMoonLightStore.KeyCount && PopupMoonLightStore.GetBought(row.ID) < row.BuyLimit);

    public static bool HasPackage => MoonlightPackageHelper.OnSale().Any();

    public static bool HasAny => HasEntry || HasAttendance || HasStoreExchange || HasPackage;
}
