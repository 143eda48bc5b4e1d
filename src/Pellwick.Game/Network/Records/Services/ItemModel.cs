/*
 * Pairs an item code with a count; the code starts empty, not null.
 */
namespace Pellwick.Game.Network;

public sealed class ItemModel
{
    public string ItemCode = "";
    public int ItemCount;
}
