namespace Pellwick.Game.Player;

/// <summary>One result line of a crop draw.</summary>
public sealed class DrawData(DrawType type, ItemType itemType, int id)
{
    public DrawType Type { get; set; } = type;

    public ItemType ItemType { get; set; } = itemType;

    public int ID { get; set; } = id;

    public int Count { get; set; } = 1;
}
