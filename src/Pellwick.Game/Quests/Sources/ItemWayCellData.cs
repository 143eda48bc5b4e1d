/*
 * Pairs a source with permission to go there; IsCanMove rechecks the gate whenever read.
 */
namespace Pellwick.Game.Quests;

public readonly record struct ItemWayCellData(ItemContentsType Type, bool AllowMove)
{
    public bool IsCanMove => AllowMove && ItemSources.IsOpen(Type);
}
