namespace Pellwick.Game.Core;

/// <summary>The rows of one table, in table order.</summary>
public sealed class ProtoDataContainer<T>(string name, IReadOnlyList<T> rows) : DataAsset(name)
{
    public IReadOnlyList<T> DataList => rows;
}
