/*
 * Fights one battle in each open dungeon that has a ticket, and goes home after it because the
 * next dungeon is entered from the main screen.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Spends a ticket on the deepest level of each dungeon.</summary>
internal sealed class RunDungeons : IChore
{
    private static readonly (Dungeon Dungeon, string Door)[] sDoors =
        [(Dungeon.Artifact, "ArtifactDungeon"), (Dungeon.DNA, "DNADungeon"), (Dungeon.Poison, "PoisonDungeon")];

    public void Do(Hands hands)
    {
        var game = hands.Game;
        foreach (var (_, door) in sDoors.Where(entry => Hands.IsOpen(entry.Dungeon.Gate) && entry.Dungeon.Tickets > 0))
        {
            var window = game.Click("MainUI/Dungeon").Click(door).Window<DungeonPopup>();
            hands.Use("AutoBatch");
            // The window's name keeps the click off the main screen's own BattleStart.
            Fighter.Fight(game.Click($"{window.Node.Name}/BattleStart").Until(() => game.IsInBattle));
            game.LeaveBattle();
            hands.GoHome();
        }
    }
}
