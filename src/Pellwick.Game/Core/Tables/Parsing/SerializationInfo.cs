/*
 * Maps table rows to records by reflection: Of builds and caches the column list of a type, Create
 * makes an instance, and FromDictionary lets each column read its value and sets it. Columns call
 * back into ColumnKey for the final column name and into Nest for the mapping of a nested record.
 * The static helpers turn one cell's text into a value, with enumeration lookups cached per type.
 * Bad cells surface as TableFormatException with the column and line.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Pellwick.Game.Core;

/// <summary>How one record type is filled from the cells of a table row.</summary>
public sealed class SerializationInfo
{
    private const BindingFlags ANY_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, SerializationInfo> sByType = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object?>> sEnumValues = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, string>> sEnumTexts = new();

    private readonly Type mType;
    private readonly string mKeyFormat;

    private SerializationInfo(Type type, string keyFormat)
    {
        mType = type;
        mKeyFormat = keyFormat;
        // Properties without a data attribute yield null here, and OfType drops them.
        Columns = [.. MembersOf(type)
            .Select(member => member.GetCustomAttribute<BaseDataAttribute>()?.Bind(member))
            .OfType<BaseDataAttribute>()];
    }

    /// <summary>The members that come from the table, in declaration order, inherited ones first.</summary>
    public IReadOnlyList<BaseDataAttribute> Columns { get; }

    /// <summary>
    /// Only outermost types are cached here, with an empty key format that leaves column names as
    /// written.
    /// </summary>
    public static SerializationInfo Of(Type type) => sByType.GetOrAdd(type, key => new SerializationInfo(key, ""));

    /// <summary>One cell as a value of the type. An empty cell is 0, false or the empty text.</summary>
    public static object? ParseFieldValue(Type fieldType, string key, IReadOnlyDictionary<string, string> row, bool enumAsValue)
    {
        // An absent column throws, whereas a column that is present but empty passes on to the
        // default below.
        var cell = Cell(fieldType, key, row);
        if (cell.Length == 0 && fieldType != typeof(string))
        {
            return fieldType.IsValueType ? Activator.CreateInstance(fieldType) : null;
        }

        try
        {
            return ConvertText(fieldType, cell, enumAsValue);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // Both a malformed number and one out of range end here, so callers have one exception
            // type to handle.
            throw new TableFormatException($"'{cell}' in column {key} is no {fieldType.Name}", key, exception);
        }
    }

    /// <summary>The member with this exact name or serialization text, or none.</summary>
    public static object? GetValueOfEnum(Type enumType, string text) =>
        sEnumValues.GetOrAdd(enumType, type => EnumMembers(type).ToDictionary(TextOf, member => member.GetValue(null)))
            .GetValueOrDefault(text);

    /// <summary>
    /// The lookup goes by the name that ToString gives, so a value without a member, which prints
    /// as a number, returns null.
    /// </summary>
    public static string? GetStringOfEnumValue<TEnum>(TEnum value) where TEnum : struct, Enum =>
        sEnumTexts.GetOrAdd(typeof(TEnum), type => EnumMembers(type).ToDictionary(member => member.Name, TextOf))
            .GetValueOrDefault(value.ToString());

    public object Create(IReadOnlyDictionary<string, string> row, params object[] indexes)
    {
        // A struct without a declared parameterless constructor has none to find, so a zeroed
        // instance is made instead. Where a constructor runs, its property initializers apply
        // before the cells are set.
        var record = mType.GetConstructor(ANY_INSTANCE, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(mType);
        FromDictionary(row, record, indexes);
        return record;
    }

    /// <summary>
    /// Columns are set one by one, so a failure leaves the earlier ones filled. A nested record is
    /// completed while its column is being read, and thus gets its completion call before the outer
    /// record.
    /// </summary>
    public void FromDictionary(IReadOnlyDictionary<string, string> row, object record, params object[] indexes)
    {
        foreach (var column in Columns)
        {
            try
            {
                column.Member.SetValue(record, column.Read(this, row, indexes));
            }
            catch (TableFormatException cause)
            {
                var message = $"Got error from proto class : {mType.Name}, field : {column.Member.Name}. {cause.Message}";
                // Each nesting level wraps the message again, but the innermost column name is
                // passed on unchanged.
                throw new TableFormatException(message, cause.Column, cause) { Line = (row as CsvRow)?.Line ?? 1 };
            }
        }

        (record as IProtoParseCompleteReceiver)?.OnProtoParsingComplete();
    }

    internal static string Cell(Type fieldType, string key, IReadOnlyDictionary<string, string> row) => row.TryGetValue(key, out var cell)
        ? cell
        : throw new TableFormatException($"DataAttribute found but missing key in actual .csv data - {fieldType.Name} : {key}", key);

    internal static object ConvertText(Type type, string text, bool enumAsValue)
    {
        if (!type.IsEnum)
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }

        // A number is converted without checking that a member has it, while an unknown name is an
        // error.
        return enumAsValue
            ? Enum.ToObject(type, int.Parse(text, CultureInfo.InvariantCulture))
            : GetValueOfEnum(type, text) ?? throw new FormatException($"{type.Name} has no member {text}");
    }

    /// <summary>
    /// The indexes go in first, then the outer format: key id_{0} with index 2 inside reward_{0}
    /// becomes id_2, then reward_id_2.
    /// </summary>
    internal string ColumnKey(string key, object[] indexes) => Enclose(indexes.Length > 0 ? Format(key, indexes) : key);

    /// <summary>
    /// Formats nest by putting the inner one into the outer: b_{0} inside a_{0} gives a_b_{0},
    /// still open for the column's key. An empty format keeps the outer one.
    /// </summary>
    internal SerializationInfo Nest(Type type, string keyFormat) => new(type, keyFormat.Length > 0 ? Enclose(keyFormat) : mKeyFormat);

    /// <summary>
    /// Walking up type by type also reaches private properties of base types, which reflection on
    /// the derived type would leave out.
    /// </summary>
    private static IEnumerable<PropertyInfo> MembersOf(Type? type) => type is null
        ? []
        : MembersOf(type.BaseType)
            .Concat(type.GetProperties(ANY_INSTANCE | BindingFlags.DeclaredOnly).OrderBy(member => member.MetadataToken));

    private static FieldInfo[] EnumMembers(Type enumType) => enumType.GetFields(BindingFlags.Public | BindingFlags.Static);

    /// <summary>
    /// An EnumMember text replaces the member's name, so the C# name is then no longer found in a
    /// table.
    /// </summary>
    private static string TextOf(FieldInfo member) => member.GetCustomAttribute<EnumMemberAttribute>()?.Value ?? member.Name;

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private string Enclose(string key) => mKeyFormat.Length > 0 ? Format(mKeyFormat, key) : key;
}
