namespace Pellwick.Content.Tables;

/// <summary>The parsed tables, for the checks.</summary>
public sealed record TableCatalog(IReadOnlyList<TableSource> Tables);
