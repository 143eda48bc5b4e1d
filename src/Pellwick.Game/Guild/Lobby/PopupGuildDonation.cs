/*
 * Taps only raise the pending counts; nothing is sent or spent until the popup closes. Close
 * starts CoCommitThenClose, which sends the free and the paid donations as one number. TrySettle
 * then spends the gems, updates the player's counts, grants the coins and saves, while a refused
 * request goes to ShowRefusal.
 */
namespace Pellwick.Game.Guild;

/// <summary>Gathers the day's donations and sends them in one call when it closes. It answers whether any was accepted.</summary>
public sealed partial class PopupGuildDonation : PopupBase<bool>
{
    private bool mPendingFree;
    private int mPendingPaid;
    private bool mClosing;

    private static UserData Player => UserManager.UserData;
    private bool FreeAvailable => !Player.GuildDonationFreeUsed && !mPendingFree;
    /// <summary>
    /// The player's count is lowered only at settlement, so pending taps are subtracted here: with
    /// 3 left and 2 tapped, one more is allowed.
    /// </summary>
    private bool PaidAvailable => Player.GuildDonationCount - mPendingPaid > 0;
    private int RemainTotal => (FreeAvailable ? 1 : 0) + Math.Max(0, Player.GuildDonationCount - mPendingPaid);

    public WindowResult<bool> OpenPopup()
    {
        (mPendingFree, mPendingPaid, mClosing) = (false, 0, false);
        var champion = GuildManager.IsInGuild && GuildManager.MyGuild.RaidChampion;
        mObj_Champion.SetActive(champion);
        mText_CoinCount.Text = $"x{GuildManager.DonationCoinReward}" + (champion ? $"  <color=#4CD964>+{GuildManager.ChampionDonationCoinBonus}</color>" : "");
        mText_Price.Text = $"{GuildManager.DonationGemPrice}";
        Refresh();
        return OpenForResult();
    }

    public override void Close()
    {
        // The flag lets only one commit start, and the click handlers check it so that the pending
        // counts stay fixed while the request runs.
        if (!mClosing)
        {
            mClosing = true;
            StartTask(CoCommitThenClose(mPendingPaid + (mPendingFree ? 1 : 0)));
        }
    }

    public void OnClickDonationFree()
    {
        if (!mClosing && ToastManager.Require(FreeAvailable, Strings.ERR_NOT_AVAILABLE))
        {
            mPendingFree = true;
            AcknowledgeTap();
        }
    }

    public void OnClickDonation()
    {
        // None of the pending donations is paid yet, so the gems must cover them and this one: at
        // a price of 50, the third paid tap needs 150.
        if (!mClosing && ToastManager.Require(PaidAvailable, Strings.ERR_NOT_AVAILABLE) && CanPayFor(mPendingPaid + 1))
        {
            mPendingPaid++;
            AcknowledgeTap();
        }
    }

    private static bool CanPayFor(int donations) =>
        ToastManager.Require(EventRewardHelper.TotalGem >= donations * GuildManager.DonationGemPrice, Strings.ERR_NOT_ENOUGH_GEM);

    /// <summary>
    /// Replaces the local counts with the server's, or returns false if the answer carries no daily
    /// cap, and TrySettle then counts locally. The day's first donation is taken as the free one:
    /// with a DonationDailyCap of 5, DonatedToday 3 leaves 2 paid donations, and 1 leaves 4.
    /// </summary>
    private static bool ApplyServerDonationCounts(ResponseGuildDonate answer)
    {
        if (answer.DailyCap < 1)
        {
            return false;
        }

        Player.GuildDonationFreeUsed = answer.DonatedToday > 0;
        Player.GuildDonationCount = GuildManager.DonationDailyCap - Math.Clamp(answer.DonatedToday, 1, GuildManager.DonationDailyCap);
        return true;
    }

    private static void ShowRefusal(ResponseGuildDonate? answer)
    {
        var isDayUsedUp = answer?.ErrorReason == "daily_cap_reached";
        ToastManager.Instance.Show(isDayUsedUp ? Strings.ERR_GUILD_DONATION_DAILY_CAP : Strings.ERR_GUILD_DONATION_FAIL);
        // When the server says the day is used up, the local counts are set to match, and saved
        // only if they differed.
        if (isDayUsedUp && (!Player.GuildDonationFreeUsed || Player.GuildDonationCount > 0))
        {
            (Player.GuildDonationCount, Player.GuildDonationFreeUsed) = (0, true);
            NetworkManager.Instance.SaveEssential([SaveKeys.GUILD_DONATION_COUNT, SaveKeys.GUILD_DONATION_FREE_USED]);
        }
    }

    private void AcknowledgeTap()
    {
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        mAnimator_Gifts.Play(Motions.Stamp);
        Refresh();
    }

    private void Refresh()
    {
        mText_RemainCount.Text = StringTable.GetStringFormatKey(Strings.GUILD_DONATION_REMAIN_FORMAT, RemainTotal);
        mBtn_DonationFree.SetActive(FreeAvailable);
        mBtn_Donation.SetActive(!FreeAvailable && PaidAvailable);
    }

    private Routine CoCommitThenClose(int count)
    {
        // With no taps or too few gems, nothing is sent and the popup just closes.
        if (count > 0 && CanPayFor(mPendingPaid))
        {
            var request = GuildNetwork.Donate(count);
            yield return request;
            if (request.IsSucceeded)
            {
                Answer = TrySettle(request.Result, count);
            }
            else
            {
                ShowRefusal(request.Result);
            }
        }

        base.Close();
    }

    private bool TrySettle(ResponseGuildDonate answer, int count)
    {
        // The server may accept fewer than were sent, and an AppliedCount of 0 or less is read as
        // all of them. The free donation is counted first: with one free and three paid pending,
        // an AppliedCount of 2 charges for one.
        var applied = answer.AppliedCount > 0 ? Math.Min(answer.AppliedCount, count) : count;
        var paid = applied - (mPendingFree ? 1 : 0);
        if (paid > 0 && !ToastManager.Require(ItemCurrencyHelper.SpendGem(paid * GuildManager.DonationGemPrice), Strings.ERR_NOT_ENOUGH_GEM))
        {
            return false;
        }

        if (!ApplyServerDonationCounts(answer))
        {
            Player.GuildDonationFreeUsed |= mPendingFree;
            Player.GuildDonationCount = Math.Max(0, Player.GuildDonationCount - paid);
        }

        EventRewardHelper.Grant(ItemType.GuildCoin, answer.CoinReward >= 1 ? answer.CoinReward : applied * GuildManager.DonationCoinReward);
        NetworkManager.Instance.SaveEssential([SaveKeys.GUILD_DONATION_COUNT, SaveKeys.GUILD_DONATION_FREE_USED, SaveKeys.ITEM_DATA]);
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        ToastManager.Instance.Show(StringTable.GetStringFormatKey(Strings.GUILD_DONATION_SUCCESS_FORMAT, applied));
        return true;
    }
}
