namespace Pellwick.Harness.Campaigns;

/// <summary>Finishes every step of research that has run its time, and starts those that can be paid for.</summary>
internal sealed class Research : IChore
{
    private const int MOST_TURNS = 30;
    private const int NOTCHES_A_TURN = 3;

    public void Do(Hands hands)
    {
        var nodes = UserManager.UserData.DNAData.Values.Where(DNAResearch.NeedsAction).ToList();
        if (Hands.IsOpen(ContentType.DNADungeon) && nodes.Count > 0)
        {
            hands.Visit<PopupDNA>(BuildType.DNA);
            foreach (var node in nodes)
            {
                Select(hands.Game, $"DNA{node.ID}/Node");
                hands.Use("Finish");
                hands.Use("Upgrade");
            }
        }
    }

    /// <summary>Rows of the tree exist only while they are in view, so it is searched from the top with the wheel.</summary>
    private static void Select(GameHarness game, string node)
    {
        for (var turn = 0; turn < MOST_TURNS && !game.CanClick(node); turn++)
        {
            game.Wheel(Screen.Size / 2, turn == 0 ? MOST_TURNS * NOTCHES_A_TURN : -NOTCHES_A_TURN);
        }

        game.Click(node);
    }
}
