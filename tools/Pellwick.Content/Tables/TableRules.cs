using Pellwick.Content.Art;
using Pellwick.Content.Rigs;

namespace Pellwick.Content.Tables;

/// <summary>Chainable rules over the rows of a table. Columns are named as in the file, and a rule covers each entry of a list.</summary>
public sealed class TableRules<T> where T : class
{
    private readonly ContentBuild mContent;
    private readonly TableSource[] mTables;
    private readonly Func<T, bool> mFilter = _ => true;

    internal TableRules(ContentBuild content, string? name)
    {
        mContent = content;
        mTables = [.. content.Product<TableCatalog>().Tables
            .Where(table => table.RowType.IsAssignableTo(typeof(T)) && (name is null || name == table.Name))];
        if (mTables.Length == 0)
        {
            throw new ArgumentException($"There is no table {name} of {typeof(T).Name}.");
        }
    }

    private TableRules(TableRules<T> wider, Func<T, bool> filter)
    {
        mContent = wider.mContent;
        mTables = wider.mTables;
        mFilter = row => wider.mFilter(row) && filter(row);
    }

    public IEnumerable<T> Rows => mTables.SelectMany(RowsOf);
    public HashSet<int> Ids => [.. Rows.Cast<Proto>().Select(row => row.ID)];

    /// <summary>The rules that follow hold only for these rows.</summary>
    public TableRules<T> Where(Func<T, bool> filter) => new(this, filter);

    public TableRules<T> Require(string column, Func<T, bool> isSound, string message) =>
        Report(column, (_, row) => isSound(row) ? [] : [message]);

    /// <summary>Each id names a row of the other table. 0 stands for none.</summary>
    public TableRules<T> In<TTarget>(string column, string? table = null) where TTarget : Proto
    {
        var ids = new TableRules<TTarget>(mContent, table).Ids;
        return Each<int>(column, id => id == 0 || ids.Contains(id), $"is no id of {table ?? typeof(TTarget).Name}");
    }

    public TableRules<T> Text(string column) => Each<int>(column, mContent.Product<StringCatalog>().Contains, "is no string id");

    /// <summary>Each name is a sprite of the bundle.</summary>
    public TableRules<T> Icon(string column, string bundle = BundleNames.Icon) =>
        Each<string>(column, name => mContent.Product<ArtCatalog>().Contains(bundle, name), $"is no sprite of the bundle {bundle}");

    /// <summary>Each name is a rig with the clips and events that the game needs of it.</summary>
    public TableRules<T> Rig(string column, RigNeeds needs, Func<string, string>? rigOf = null) => Report(column, (table, row) => table
        .Values(row, column).Cast<string>().Select(rigOf ?? (name => name))
        .SelectMany(name => RigCatalog.Of(mContent).Rigs.TryGetValue(name, out var rig) ? needs.FaultsOf(rig.Data) : [$"{name} is no rig"]));

    /// <summary>For lists of plain numbers that stand for an enumeration.</summary>
    public TableRules<T> Kinds<TEnum>(string column) where TEnum : struct, Enum =>
        Each<int>(column, number => Enum.IsDefined(typeof(TEnum), number), $"is no {typeof(TEnum).Name}");

    /// <summary>Tests each number or text of a column; the message follows the offending value.</summary>
    public TableRules<T> Each<TValue>(string column, Func<TValue, bool> isSound, string message) => Report(column, (table, row) =>
        table.Values(row, column).Cast<TValue>().Where(value => !isSound(value)).Select(value => $"{value} {message}"));

    public TableRules<T> SameLength(string column, params string[] others) => Report(column, (table, row) => others
        .Where(other => table.Values(row, other).Count() != table.Values(row, column).Count())
        .Select(other => $"differs in length from {other}"));

    public TableRules<T> MinLength(int length, params string[] columns) => columns.Aggregate(this, (rules, column) =>
        rules.Report(column, (table, row) => table.Values(row, column).Count() < length ? [$"needs {length} entries"] : []));

    /// <summary>Each id above 0 names an item, rabbit, skill, part or costume of the item type at the same position.</summary>
    public TableRules<T> Rewards(string idColumn, string typeColumn)
    {
        var known = KnownRewards();
        return SameLength(idColumn, typeColumn).Report(idColumn, (table, row) => table.Values(row, idColumn)
            .Zip(table.Values(row, typeColumn), (id, type) => (Id: (int)id, Type: (ItemType)type))
            .Where(reward => reward.Id > 0 && !known.Contains(reward))
            .Select(reward => $"{reward.Id} is no {reward.Type}"));
    }

    /// <summary>The ids run 1, 2, 3 ... in table order, as they must where an id is a level.</summary>
    public TableRules<T> CountsFromOne()
    {
        foreach (var table in mTables)
        {
            if (RowsOf(table).Cast<Proto>().Where((row, index) => row.ID != index + 1).FirstOrDefault() is { } gap)
            {
                table.Error(gap, "ID", "the ids must count up from 1 without a gap");
            }
        }

        return this;
    }

    /// <summary>Exactly one row has each of the keys.</summary>
    public TableRules<T> OneEach<TKey>(Func<T, TKey> keyOf, params IEnumerable<TKey> keys)
    {
        var rows = Rows.ToLookup(keyOf);
        foreach (var key in keys.Where(key => rows[key].Count() != 1))
        {
            mTables[0].Error($"{key} needs exactly one row, and has {rows[key].Count()}");
        }

        return this;
    }

    private IEnumerable<T> RowsOf(TableSource table) => table.Rows.Cast<T>().Where(mFilter);

    private TableRules<T> Report(string column, Func<TableSource, T, IEnumerable<string>> faultsOf)
    {
        foreach (var table in mTables)
        {
            foreach (var row in RowsOf(table))
            {
                foreach (var fault in faultsOf(table, row))
                {
                    table.Error(row, column, fault);
                }
            }
        }

        return this;
    }

    private HashSet<(int Id, ItemType Type)> KnownRewards()
    {
        IEnumerable<(int, ItemType)> Units<TUnit>(ItemType type, string? table = null) where TUnit : Proto =>
            new TableRules<TUnit>(mContent, table).Ids.Select(id => (id, type));

        return
        [
            .. new TableRules<ItemProto>(mContent, null).Rows.Select(item => (item.ID, item.ItemType)),
            .. Units<RabbitProto>(ItemType.Rabbit),
            .. Units<SkillProto>(ItemType.Skill),
            .. Units<CostumeProto>(ItemType.Costume),
            .. Units<SmartFarmPartsProto>(ItemType.Turret, "turret"),
            .. Units<SmartFarmPartsProto>(ItemType.Enerygy, "energy"),
            .. Units<SmartFarmPartsProto>(ItemType.Wall, "wall"),
            .. Units<SmartFarmPartsProto>(ItemType.Radar, "radar"),
        ];
    }
}
