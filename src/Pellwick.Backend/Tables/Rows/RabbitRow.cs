namespace Pellwick.Backend.Tables;

internal sealed record RabbitRow : TableRow
{
    public int CostumeId { get; init; }
    public string ResourcesName { get; init; } = "";

    /// <summary>The fine grade, in which epic, legend and myth have several steps.</summary>
    public int Grade { get; init; }

    public int DrawGrade => Grade switch { <= 2 => Grade, <= 5 => 3, <= 9 => 4, _ => 5 };
}
