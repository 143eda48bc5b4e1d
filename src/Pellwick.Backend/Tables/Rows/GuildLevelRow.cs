namespace Pellwick.Backend.Tables;

internal sealed record GuildLevelRow : TableRow
{
    /// <summary>The total experience at which this level is left behind.</summary>
    public long Exp { get; init; }

    /// <summary>The member limit.</summary>
    public int User { get; init; }
}
