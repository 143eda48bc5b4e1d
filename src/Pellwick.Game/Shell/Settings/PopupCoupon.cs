/*
 * Takes a typed code to the server and hands out what comes back. A confirm, by button or by
 * submitting the field, starts a routine that sends the code, grants the returned items, saves
 * them and only then reports them in a toast. Each step waits for the one before, and a refused
 * code ends the routine before anything is granted.
 */
namespace Pellwick.Game.Shell;

/// <summary>Redeems a coupon code.</summary>
public sealed partial class PopupCoupon : PopupBase
{
    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mInputField_Coupon.Text = "";
        return result;
    }

    public void OnClickConfirm()
    {
        if (mInputField_Coupon.Text is { Length: > 0 } code)
        {
            // Emptied before the request starts, so a second confirm finds no text and does not
            // send the same code again.
            mInputField_Coupon.Text = "";
            StartTask(CoGetCouponItem(code));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mInputField_Coupon.Submitted += OnClickConfirm;
    }

    private static Routine CoGetCouponItem(string code)
    {
        var network = NetworkManager.Instance;
        var coupon = network.SendRequest<ResponseCoupon, string>(NetworkManager.Backend.CouponManager.Use, code, block: true);
        yield return coupon;
        if (!coupon.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.NOT_AVAILABLE_COUPON);
            yield break;
        }

        // The coupon is spent, so a failed save is not undone: the items go out with the next one.
        var lines = Grant(coupon.Result.ItemData ?? []);
        var save = SaveHelper.Save([SaveKeys.ITEM_DATA], block: true);
        yield return save;
        if (!save.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.ERR_FAIL_REGISTER_CURRENCY, isError: true);
        }
        else if (lines.Count > 0)
        {
            ToastManager.Instance.Show(string.Join('\n', lines));
        }
    }

    /// <returns>A line for each reward. Entries that name no item are skipped.</returns>
    private static List<string> Grant(List<ResponseCoupon.CouponItemData> rewards)
    {
        List<string> lines = [];
        foreach (var reward in rewards)
        {
            // The item id is the part before the first underscore: "1001_5" gives 1001. A null
            // code, a non-number or an unknown id fails the test.
            if (int.TryParse(reward.itemCode?.Split('_')[0], out var itemId) && DataManager.Items.TryGetValue(itemId, out var item))
            {
                EventRewardHelper.Grant(item.ItemType, reward.Count);
                var name = StringTable.GetString(item.Name);
                lines.Add(DescriptionStringHelper.GetRegexStringFormat([name, $"{reward.Count}"], Strings.GET_ITEM_FORMAT));
            }
        }

        return lines;
    }
}
