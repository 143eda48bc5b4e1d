namespace Pellwick.Game.Shell;

public interface IPurchaseRestorer
{
    /// <summary>Delivers the account's lasting purchases again.</summary>
    void Restore(Action<bool> onDone);
}
