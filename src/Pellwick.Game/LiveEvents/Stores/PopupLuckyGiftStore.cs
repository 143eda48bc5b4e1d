namespace Pellwick.Game.LiveEvents;

/// <summary>The lucky gift's packages. The list empties when the cycle ends, and fills when the next begins.</summary>
public sealed class PopupLuckyGiftStore() : EventStoreBase(Tone.Teal, ItemType.Clover)
{
    private (bool IsActive, DateTime? End) mShownCycle;

    protected override SellType? ActiveSellType => UserManager.IsLuckyGiftCycleActive() ? SellType.LuckyGiftPackage : null;

    private static (bool IsActive, DateTime? End) Cycle => (UserManager.IsLuckyGiftCycleActive(), Player.LuckyGiftRemainTime);

    protected override void ShowPackage()
    {
        mShownCycle = Cycle;
        base.ShowPackage();
    }

    protected override void OnFrame()
    {
        if (UserManager.HasUserData && mShownCycle != Cycle)
        {
            ShowPackage();
        }
    }
}
