namespace Pellwick.Backend.Draws;

/// <summary>Broccoli gives antidote and soup powder. The answer lists item ids, and the game grants one of each.</summary>
internal sealed class BroccoliDraw(GameTables tables, Random random)
{
    public object Draw(Call call)
    {
        var (broccoli, count) = CropRequest.Read(call.Args, tables, tables.Broccolis, ItemTypes.IsBroccoli);
        ItemRow[] items = [tables.Item(ItemTypes.ANTIDOTE), tables.Item(ItemTypes.SOUP_POWDER)];
        var odds = items.Zip(broccoli.DrawPercent, (item, percent) => (item.Id, Percent: percent)).ToList();

        var won = Enumerable.Range(0, count * broccoli.DrawCount).Select(_ => random.Pick(odds, item => item.Percent).Id).ToList();
        return new { getitems = won };
    }
}
