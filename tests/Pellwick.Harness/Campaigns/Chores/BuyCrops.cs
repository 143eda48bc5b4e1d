namespace Pellwick.Harness.Campaigns;

/// <summary>Turns gems into rabbits, parts and skills, by opening the best waiting crop of each farm at once.</summary>
internal sealed class BuyCrops : IChore
{
    private const int GEMS_KEPT = 300;

    public void Do(Hands hands)
    {
        foreach (var farm in TendCrops.OpenFarms.Where(_ => EventRewardHelper.TotalGem > GEMS_KEPT))
        {
            var window = hands.Visit<PopupFarmBase>(farm.Building);
            if (TendCrops.SeedsOf(window).LastOrDefault() is { } seed)
            {
                hands.Game.Click(seed);
                hands.Use("OpenWithGem");
            }
        }
    }
}
