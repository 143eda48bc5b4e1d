namespace Pellwick.Game.Network;

/// <summary>A reward line of an outgoing mail.</summary>
public sealed class ItemValueModel
{
    /// <summary>The item id and the item type number, joined by an underscore.</summary>
    public string item_code = "";

    public int item_count;
}
