/*
 * Describes one store row and splits its goods into mailable lines and lasting buffs. The item
 * arrays are parallel: the same position in each makes up one line.
 */
namespace Pellwick.Backend.Tables;

internal sealed record StoreRow : TableRow
{
    private const int PAID_IN_GEMS = 2;
    private const int OPENS_ON_DEFEAT = 3;
    private const int BUFF_LINE_ID = -1;

    public SellType SellType { get; init; }
    public int PaymentType { get; init; }
    public int OpenType { get; init; }
    public string InappId { get; init; } = "";
    public int[] ItemIds { get; init; } = [];
    public int[] ItemTypes { get; init; } = [];
    public int[] ItemCount { get; init; } = [];
    public float[] SpecialValue { get; init; } = [];

    public bool IsSoldForGems => PaymentType == PAID_IN_GEMS;

    public bool IsStageFailOffer => OpenType == OPENS_ON_DEFEAT;

    /// <summary>The goods that can be mailed.</summary>
    public IEnumerable<MailItem> Lines => AllLines.Where(line => line.Id != BUFF_LINE_ID && line.Count > 0);

    /// <summary>The lasting buffs sold. Such a line keeps the buff's number in its count.</summary>
    public IEnumerable<int> Buffs => AllLines.Where(line => line.Id == BUFF_LINE_ID).Select(line => line.Count);

    /// <summary>
    /// Zip stops at the shortest array. With ids [10001, -1], types [0, 5] and counts [100, 3],
    /// Lines gives 100 of item 10001 and Buffs gives 3.
    /// </summary>
    private IEnumerable<MailItem> AllLines =>
        ItemIds.Zip(ItemTypes, ItemCount).Select(line => new MailItem(line.First, line.Second, line.Third));
}
