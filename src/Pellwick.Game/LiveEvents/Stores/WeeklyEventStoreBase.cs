namespace Pellwick.Game.LiveEvents;

/// <summary>The packages of one kind of week. The list empties itself when that week ends.</summary>
public abstract class WeeklyEventStoreBase(WeeklyEventType week, SellType sellType, Tone tone, ItemType token) : EventStoreBase(tone, token)
{
    private bool mWasEventActive;

    protected override SellType? ActiveSellType => UserManager.IsWeeklyEventActive(week) ? sellType : null;

    protected override void ShowPackage()
    {
        UserManager.Instance.CheckAndRotateWeeklyEventIfExpired();
        mWasEventActive = ActiveSellType is not null;
        base.ShowPackage();
    }

    protected override void OnFrame()
    {
        if (mWasEventActive && ActiveSellType is null)
        {
            mWasEventActive = false;
            ShowNothing();
        }
    }
}
