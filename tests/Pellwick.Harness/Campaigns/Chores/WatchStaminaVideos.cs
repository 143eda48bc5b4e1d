/*
 * Opens the stamina window from the main screen and tries one video for each that was left at the
 * start.
 */
namespace Pellwick.Harness.Campaigns;

internal sealed class WatchStaminaVideos : IChore
{
    public void Do(Hands hands)
    {
        var videos = AdsData.Find(AdsType.StaminaRecover)!;
        if (videos.Count > 0 && Hands.IsOpen(ContentType.StageInfo))
        {
            hands.Game.Click("MainUI/Stamina");
            for (var left = videos.Count; left > 0; left--)
            {
                hands.Use("Ads", playsVideo: true);
            }
        }
    }
}
