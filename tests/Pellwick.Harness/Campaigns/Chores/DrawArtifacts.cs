/*
 * Makes one draw per sitting with the "Summon2" button, provided the dungeon is open and the
 * artifact gems cover the price.
 */
namespace Pellwick.Harness.Campaigns;

internal sealed class DrawArtifacts : IChore
{
    public void Do(Hands hands)
    {
        if (Hands.IsOpen(ContentType.ArtifactDungeon) && EventRewardHelper.Count(ItemType.ArtifactGem) >= DataManager.GameSettings.ArtifactDrawPrice)
        {
            hands.Visit<PopupArtifact>(BuildType.Artifact);
            hands.Game.Click("Summon2").Window<PopupArtifactDrawResult>();
        }
    }
}
