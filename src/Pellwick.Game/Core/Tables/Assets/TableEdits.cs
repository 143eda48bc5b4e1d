namespace Pellwick.Game.Core;

/// <summary>Lets one run play with rows of its own, for tests and tools. Other runs in the process keep the baked rows.</summary>
public static class TableEdits
{
    private static readonly PerRun<List<Func<DataAsset, DataAsset>>> sEdits = new(() => []);

    /// <summary>Swaps the rows of the tables of a row type, or of the named one. Holds now and for every later load.</summary>
    public static void Replace<T>(Func<IReadOnlyList<T>, IEnumerable<T>> edit, string? fileName = null)
    {
        sEdits.Value.Add(asset => asset is ProtoDataContainer<T> table && (fileName is null || table.IsNamed(fileName))
            ? new ProtoDataContainer<T>(table.Name, [.. edit(table.DataList)])
            : asset);
        if (DataManager.IsLoaded)
        {
            DataManager.LoadProtoData(DataManager.LoadDataAssets());
        }
    }

    public static void Change<T>(int id, Func<T, T> edit) where T : Proto =>
        Replace<T>(rows => rows.Select(row => row.ID == id ? edit(row) : row));

    /// <summary>Appends rows. One whose id is taken stands in for the baked row.</summary>
    public static void Add<T>(params T[] added) where T : Proto => Replace<T>(rows => rows.Concat(added));

    public static void ChangeSettings(Func<GameSettingProto, GameSettingProto> edit) =>
        Replace<GameSettingProto>(rows => rows.Select(edit));

    internal static DataAsset Apply(DataAsset asset) => sEdits.Value.Aggregate(asset, (edited, edit) => edit(edited));
}
