namespace Pellwick.Game.Core;

/// <summary>The member is a list, written in one cell. Square brackets are ignored, and an empty cell is an empty list.</summary>
public sealed class DataSplitAttribute(string key, char separator = '/') : BaseDataAttribute(key)
{
    internal override object Read(SerializationInfo owner, IReadOnlyDictionary<string, string> row, object[] indexes)
    {
        var column = owner.ColumnKey(Key, indexes);
        var cell = SerializationInfo.Cell(Member.PropertyType, column, row);
        var pieces = cell.Length == 0 ? [] : cell.Replace("[", "").Replace("]", "").Split(separator);
        try
        {
            return MakeList(0, pieces.Length - 1, i => SerializationInfo.ConvertText(ElementType, pieces[i], EnumAsValue));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw new TableFormatException($"[ProtoDataParser] 파싱 실패 key={column}, raw={cell}", column, exception);
        }
    }
}
