namespace Pellwick.Game.Core;

/// <summary>The member is one cell of the column.</summary>
public sealed class DataKeyAttribute(string key) : BaseDataAttribute(key)
{
    internal override object? Read(SerializationInfo owner, IReadOnlyDictionary<string, string> row, object[] indexes) =>
        SerializationInfo.ParseFieldValue(Member.PropertyType, owner.ColumnKey(Key, indexes), row, EnumAsValue);
}
