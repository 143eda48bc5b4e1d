namespace Pellwick.Game.Player;

/// <summary>The condition that opens a content entry, and the cover that its screen shows until then, if it has one.</summary>
public class ContentLockInfo
{
    public ContentOpenType OpenType { get; set; }

    public int OpenLevel { get; set; }

    public Node? Lock { get; set; }

    public Label? Text { get; set; }
}
