namespace Pellwick.Game.Shell;

public interface ILinkOpener
{
    void Open(string url);

    /// <summary>Lets the player pick a mail program for a "mailto:" draft.</summary>
    bool TryChooseMailApp(string draft, string chooserTitle);
}
