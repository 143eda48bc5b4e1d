namespace Pellwick.Game.Player;

/// <summary>The base of every record that is kept in the local preferences.</summary>
public abstract class SaveData
{
    protected virtual void OnAfterLoad()
    {
    }

    protected virtual void OnBeforeSave()
    {
    }
}
