/*
 * Visits each open building of a short list, collects a finished upgrade and then orders the next.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Keeps the builders busy on the buildings that make a player stronger.</summary>
internal sealed class UpgradeBuildings : IChore
{
    private static readonly (BuildType Building, ContentType Gate)[] sWorthwhile =
        [(BuildType.MagicLibrary, ContentType.MagicLibrary), (BuildType.AutoReward, ContentType.AutoRewrad)];

    public void Do(Hands hands)
    {
        foreach (var (building, _) in sWorthwhile.Where(entry => Hands.IsOpen(entry.Gate)))
        {
            hands.Visit<WindowBase>(building);
            hands.Use("BuildUpgradeButton/Finish");
            if (hands.Game.CanClick("BuildUpgradeButton/BuildUpgrade"))
            {
                // Clicked directly, since Use would close the window this opens before its Upgrade
                // button could be pressed.
                hands.Game.Click("BuildUpgradeButton/BuildUpgrade");
                hands.Use("Upgrade");
            }
        }
    }
}
