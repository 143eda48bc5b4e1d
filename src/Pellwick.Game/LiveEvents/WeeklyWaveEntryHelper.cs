namespace Pellwick.Game.LiveEvents;

/// <summary>The ways into the weekly wave. A ticket is spent with the result, a video as soon as it has been watched.</summary>
public static class WeeklyWaveEntryHelper
{
    public enum Kind
    {
        None,
        Ticket,
        Ad,
    }

    public static int TicketCount => (int)EventRewardHelper.Count(ItemType.WeeklyWaveTicket);
    public static int DailyTicketTarget => DailyInitHelper.GetDailyInitValue(ItemType.WeeklyWaveTicket);
    public static AdsData? AdData => AdsData.Find(AdsType.WeeklyWave);
    public static Kind PreferredKind => TicketCount > 0 ? Kind.Ticket : AdData is { Count: >= 1 } ? Kind.Ad : Kind.None;
    public static bool CanEnter => PreferredKind != Kind.None;

    /// <summary>Changes nothing. Keep the count, to give the entry back if the run does not happen.</summary>
    public static bool TryBeginAd(out int countBefore)
    {
        countBefore = AdData?.Count ?? 0;
        return countBefore > 0;
    }

    /// <summary>Spends and saves an entry before a sweep, and gives it back when that fails.</summary>
    public static Routine CoCommit(Kind kind, int adCountBefore, Action<bool> completed)
    {
        var ticketsBefore = TicketCount;
        var isCommitted = kind switch
        {
            Kind.Ad => adCountBefore > 0 && AdData?.Count == adCountBefore - 1,
            Kind.Ticket => ticketsBefore > 0,
            _ => false,
        };
        if (isCommitted)
        {
            var save = NetworkManager.Instance.SaveEssential(ConsumeAtResult(kind));
            yield return save;
            isCommitted = save.IsSucceeded;
            if (!isCommitted && kind == Kind.Ticket)
            {
                EventRewardHelper.SetCount(ItemType.WeeklyWaveTicket, ticketsBefore);
            }
        }

        if (!isCommitted && kind == Kind.Ad)
        {
            RestoreAd(adCountBefore);
        }

        completed(isCommitted);
    }

    /// <summary>Spends the entry of a played run, and returns the keys to save with its result.</summary>
    public static List<string> ConsumeAtResult(Kind kind)
    {
        switch (kind)
        {
            case Kind.Ad:
                return [SaveKeys.ADS_DATA];
            case Kind.Ticket when TicketCount < 1:
                Log.Warning("[WeeklyWave] 결과 시점 입장권 차감 실패 — 잔여 0. 판은 이미 치렀으니 제출은 진행한다.");
                return [];
            case Kind.Ticket:
                EventRewardHelper.Spend(ItemType.WeeklyWaveTicket, 1);
                return [SaveKeys.ITEM_DATA];
            default:
                return [];
        }
    }

    public static void RestoreAd(int countBefore)
    {
        if (countBefore >= 0 && AdData is { } ad)
        {
            ad.Count = countBefore;
        }
    }
}
