namespace Pellwick.Game.Core;

/// <summary>The member is a list, spread over the numbered columns from min to max.</summary>
public sealed class DataRangeAttribute(string keyFormat, int min, int max) : BaseDataAttribute(keyFormat)
{
    internal override object Read(SerializationInfo owner, IReadOnlyDictionary<string, string> row, object[] indexes) =>
        MakeList(min, max, i => SerializationInfo.ParseFieldValue(ElementType, owner.ColumnKey(Key, [.. indexes, i]), row, EnumAsValue));
}
