namespace Pellwick.Game.Player;

/// <summary>Gathers the reward lines of one result, unmerged and in order, for the window of received items. It grants nothing.</summary>
public sealed class RewardCollector
{
    public List<int> Ids { get; } = [];

    public List<int> Types { get; } = [];

    public List<int> Counts { get; } = [];

    public bool HasAny => Ids.Count > 0;

    /// <summary>Null, with no window opened, when nothing was gathered.</summary>
    public WindowResult? Show() => HasAny ? PopupItemGetResult.Instance.OpenPopup(Ids, Types, Counts) : null;

    public void Add(int itemId, int count)
    {
        if (count > 0 && DataManager.Items.TryGetValue(itemId, out var row))
        {
            AddRaw(itemId, row.ItemType, count);
        }
    }

    /// <summary>The item table overrules the type, except for rabbits, skills and costumes, which have ids of their own.</summary>
    public void Add(ItemType type, int itemId, int count)
    {
        if (count > 0)
        {
            var hasOwnIds = type is ItemType.Rabbit or ItemType.Skill or ItemType.Costume;
            AddRaw(itemId, !hasOwnIds && DataManager.Items.TryGetValue(itemId, out var row) ? row.ItemType : type, count);
        }
    }

    public void Add(ItemType type, int count)
    {
        if (count > 0 && ItemCategoryHelper.FindItem(type) is { } row)
        {
            AddRaw(row.ID, type, count);
        }
    }

    public void AddRaw(int id, ItemType type, int count)
    {
        Ids.Add(id);
        Types.Add((int)type);
        Counts.Add(count);
    }
}
