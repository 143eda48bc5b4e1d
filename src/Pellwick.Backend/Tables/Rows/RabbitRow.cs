namespace Pellwick.Backend.Tables;

internal sealed record RabbitRow : TableRow
{
    /// <summary>The draw grade of legend rabbits, the ones that carrots promise and that the chat announces.</summary>
    public const int LEGEND = 4;

    /// <summary>A string id.</summary>
    public int Name { get; init; }

    public int CostumeId { get; init; }
    public string ResourcesName { get; init; } = "";

    /// <summary>The fine grade, in which epic, legend and myth have several steps.</summary>
    public int Grade { get; init; }

    public int DrawGrade => Grade switch { <= 2 => Grade, <= 5 => 3, <= 9 => LEGEND, _ => 5 };
}
