/*
 * Collects pending plays from the building's window, trying the doubled reward with a video before
 * the plain one.
 */
namespace Pellwick.Harness.Campaigns;

internal sealed class CollectTimeAway : IChore
{
    public void Do(Hands hands)
    {
        if (Hands.IsOpen(ContentType.AutoRewrad) && AutoPlayRules.PendingPlays > 0)
        {
            hands.Visit<PopupAutoPlayReward>(BuildType.AutoReward);
            _ = hands.Use("Get2x", playsVideo: true) || hands.Use("Get");
        }
    }
}
