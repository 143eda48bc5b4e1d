namespace Pellwick.Game.UI;

public interface IRecyclingCell<in T>
{
    /// <summary>Fills every part of the cell from the record alone: the same cell shows many records over time.</summary>
    void UpdateContent(T data);
}
