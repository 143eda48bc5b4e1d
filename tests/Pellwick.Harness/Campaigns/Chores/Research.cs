namespace Pellwick.Harness.Campaigns;

/// <summary>Finishes every step of research that has run its time, and starts those that can be paid for.</summary>
internal sealed class Research : IChore
{
    public void Do(Hands hands)
    {
        var nodes = UserManager.UserData.DNAData.Values.Where(DNAResearch.NeedsAction).ToList();
        if (Hands.IsOpen(ContentType.DNADungeon) && nodes.Count > 0)
        {
            hands.Visit<PopupDNA>(BuildType.DNA);
            foreach (var node in nodes)
            {
                hands.Game.Click($"DNA{node.ID}/Node");
                hands.Use("Finish");
                hands.Use("Upgrade");
            }
        }
    }
}
