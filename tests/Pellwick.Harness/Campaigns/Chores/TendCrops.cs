/*
 * Tends the open farms one by one: ripe plots are emptied first, then seeds are opened on the
 * spot, and the free plots are planted last. The order of SeedsOf drives both later steps, and
 * StageRun borrows Plant for guided planting.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Harvests what is ripe, opens what needs no time or has a tonic, and plants the slowest crops.</summary>
internal sealed class TendCrops : IChore
{
    private const int MOST_OPENINGS = 8;

    private static readonly (CropFarm Farm, ContentType Gate)[] sFarms =
    [
        (CropFarm.Carrot, ContentType.CarrotFarm), (CropFarm.Tomato, ContentType.TomatoFarm),
        (CropFarm.Lettuce, ContentType.LettuceFarm), (CropFarm.Broccoli, ContentType.BroccoliFarm),
    ];

    public static IEnumerable<CropFarm> OpenFarms => sFarms.Where(entry => Hands.IsOpen(entry.Gate)).Select(entry => entry.Farm);

    /// <summary>The crops on the page that is showing, the quickest first.</summary>
    public static IEnumerable<CropItemSlot> SeedsOf(PopupFarmBase window) =>
        window.Seeds.Where(seed => seed.Node.ActiveInHierarchy).OrderBy(MinutesOf);

    /// <summary>
    /// The short hold lets the seed come loose before it moves, and the wait ends once the plot is
    /// taken.
    /// </summary>
    public static void Plant(GameHarness game, Node seed, BatchCropSlot plot) =>
        game.Drag(seed, plot.Node, holdSeconds: 0.2f).Until(() => !plot.IsFree).Settle();

    public void Do(Hands hands)
    {
        foreach (var farm in OpenFarms)
        {
            var window = hands.Visit<PopupFarmBase>(farm.Building);
            foreach (var plot in window.BatchSlots.Where(plot => plot.IsEnd))
            {
                hands.Game.Click(plot).Until(() => plot.Data is null);
                hands.ReturnTo(window);
            }

            OpenAtOnce(hands, window, farm);
            // Both conditions are tested as each plot is reached, so planting stops if the window
            // has closed.
            foreach (var plot in window.BatchSlots.Where(plot => plot.IsFree && window.IsCanvasActive))
            {
                // Seeds run from quick to slow, so the last is the slowest.
                if (SeedsOf(window).LastOrDefault() is { } seed)
                {
                    Plant(hands.Game, seed.Node, plot);
                }
            }
        }
    }

    private static float MinutesOf(CropItemSlot seed) => Crop.Of(seed.Data.ItemID).GrowMinutes;

    private static void OpenAtOnce(Hands hands, PopupFarmBase window, CropFarm farm)
    {
        // The cap ends the loop even if opening uses nothing up.
        for (var opened = 0; opened < MOST_OPENINGS && window.IsCanvasActive; opened++)
        {
            var seeds = SeedsOf(window).ToList();
            var instant = seeds.Find(seed => MinutesOf(seed) <= 0);
            // With seeds of 0, 5 and 60 minutes the 0 is chosen; without it, a tonic goes to the
            // 60, where it saves most.
            if ((instant ?? (EventRewardHelper.Count(farm.Tonic) > 0 ? seeds.LastOrDefault() : null)) is not { } chosen)
            {
                return;
            }

            hands.Game.Click(chosen);
            // The first button that is shown wins, as Use returns false for a missing one.
            _ = hands.Use("OpenAll", playsVideo: true) || hands.Use("Open") || hands.Use("OpenWithTonic");
            hands.ReturnTo(window);
        }
    }
}
