namespace Pellwick.Content.Tables;

/// <summary>In every table, the columns "name" and "desc" hold string ids.</summary>
public sealed class TableTextCheck : TableCheck
{
    protected override void Check()
    {
        foreach (var table in Content.Product<TableCatalog>().Tables)
        {
            foreach (var column in table.Columns.Where(column => column.Key is "name" or "desc"))
            {
                Table<object>(table.Name).Text(column.Key);
            }
        }
    }
}
