namespace Pellwick.Game.UI;

/// <summary>Makes a slot open the window about whatever it shows when it is clicked.</summary>
public static class ButtonItemInfo
{
    /// <summary>For a piece that is, or holds, a slot.</summary>
    public static RectNode OpensItemInfo(this RectNode piece) => piece.OnClick(() =>
    {
        if (piece.GetInChildren<SlotBase>() is { ID: > 0 } slot)
        {
            OnClickItemInfo(slot.Type, slot.ID);
        }
    });

    /// <summary>Only the main scene has these windows; elsewhere the click does nothing.</summary>
    public static void OnClickItemInfo(ItemType type, int id)
    {
        if (MainWindowLinker.InstanceOrNull is not { } windows)
        {
            return;
        }

        if (type == ItemType.Rabbit)
        {
            windows.PopupRabbitInfo.OpenPopup(DataManager.Rabbits[id]);
        }
        else if (type.PartsKind is { } kind)
        {
            windows.PopupPartsInfo.OpenPopup(DataManager.PartsOf(kind)[id]);
        }
        else
        {
            windows.PopupItemWay.OpenPopup(type, id, allowMove: true);
        }
    }
}
