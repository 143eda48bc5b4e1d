/*
 * Holds one DNASlot per column position and fills as many as the row has nodes. Slots are taken in
 * list order, and each slot's Setup moves it to its node's column.
 */
namespace Pellwick.Game.Growth;

/// <summary>One row of the research tree.</summary>
public sealed class DNAListCell : RecyclingCell, IRecyclingCell<List<DNAProto>>
{
    public const float HEIGHT = 154;

    private readonly List<DNASlot> mSlots = [];

    public void UpdateContent(List<DNAProto> data)
    {
        foreach (var (index, slot) in mSlots.Index())
        {
            // With three nodes, slots 0 to 2 are shown and the rest hidden.
            slot.SetActive(index < data.Count);
            if (index < data.Count)
            {
                slot.Setup(data[index]);
            }
        }
    }

    protected override RectNode Build(Layout ui) =>
        ui.Stack(ui.Repeat(Enum.GetValues<DNAPosType>().Length, _ => ui.View<DNASlot>().Into(mSlots)));
}
