/*
 * Redeems a coupon code: Use looks it up in the current settings, records it against the account
 * and answers the items to grant.
 */
namespace Pellwick.Backend.Configuration;

/// <summary>Coupon codes, in any case, once an account. The game grants what the answer lists.</summary>
internal sealed class Coupons(Database db, SettingsFile settings)
{
    private const string NO_SUCH_COUPON = "100";
    private const string ALREADY_USED = "117";

    public object Use(Call call)
    {
        var code = call.Args.Text("coupon_code").Trim().ToUpperInvariant();
        var items = settings.Current.Coupons.FirstOrDefault(coupon => coupon.Key.Equals(code, StringComparison.OrdinalIgnoreCase)).Value
            ?? throw ServiceException.Refused(NO_SUCH_COUPON);

        // The insert is check and record in one: a use already stored is ignored, changes 0 rows
        // and is refused.
        return db.Execute($"INSERT OR IGNORE INTO used_coupons VALUES ({call.Uid}, {code})") == 1
            ? new { Items = items.Select(item => new { item_code = item.Code, item_count = item.Count }) }
            : throw ServiceException.Refused(ALREADY_USED);
    }
}
