/*
 * Sweeps again and again until stamina no longer pays for a sweep.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Leaves no stamina unused.</summary>
internal sealed class SweepStages : IChore
{
    public void Do(Hands hands)
    {
        while (Hands.IsOpen(ContentType.StageInfo) && StageStamina.CanPay())
        {
            var stamina = StageStamina.Count;
            // Waiting for the count to drop keeps CanPay from judging stale stamina.
            hands.Game.Click("MainUI/StageInfo").Click("Sweep").Click("PopupSweepCount/Start").Until(() => StageStamina.Count < stamina);
            hands.GoHome();
        }
    }
}
