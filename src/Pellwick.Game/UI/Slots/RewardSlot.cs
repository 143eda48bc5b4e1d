namespace Pellwick.Game.UI;

/// <summary>Shows a reward line of any kind, through the slot for that kind. Each of those is made when it is first needed.</summary>
public sealed class RewardSlot : Component, IView
{
    /// <summary>The slot in use, or null while nothing is shown.</summary>
    public SlotBase? Shown { get; private set; }

    public string ItemName { get; private set; } = "";

    public RectNode Build(Layout ui) => ui.Stack().Sized(SlotBase.SIZE);

    /// <summary>False, with nothing shown, when the table of the type lacks the id.</summary>
    public bool Show(ItemType type, int id, int count)
    {
        Shown?.SetActive(false);
        Shown = null;
        if (NameOf(type, id) is not { } name)
        {
            return false;
        }

        ItemName = StringTable.GetString(name);
        if (type == ItemType.Rabbit)
        {
            Use<RabbitSlot>().SetupPackageItem(id, count);
        }
        else if (type == ItemType.Skill)
        {
            Use<SkillSlot>().SetupPackageItem(id, count);
        }
        else if (type.PartsKind is { } kind)
        {
            var slot = Use<PartsSlot>();
            slot.Kind = kind;
            slot.SetupPackageItem(id, count);
        }
        else
        {
            Use<ItemSlot>().SetupPackageItem(type, id, count);
        }

        return true;
    }

    private static int? NameOf(ItemType type, int id) => type switch
    {
        ItemType.Rabbit => DataManager.Rabbits.GetValueOrDefault(id)?.Name,
        ItemType.Skill => DataManager.Skills.GetValueOrDefault(id)?.Name,
        ItemType.Costume => DataManager.Costumes.GetValueOrDefault(id)?.Name,
        _ when type.PartsKind is { } kind => DataManager.PartsOf(kind).GetValueOrDefault(id)?.Name,
        _ => DataManager.Items.GetValueOrDefault(id)?.Name,
    };

    private T Use<T>() where T : SlotBase, new()
    {
        if (Node.GetInChildren<T>(includeInactive: true) is not { } slot)
        {
            RectNode.Over(Layout.Kit.View<T>(out slot).Fill());
        }

        slot.SetActive(true);
        Shown = slot;
        return slot;
    }
}
