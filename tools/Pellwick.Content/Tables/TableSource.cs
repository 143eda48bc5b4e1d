/*
 * Parses one table file into row objects and keeps the line of each row or setting, so that later
 * faults can point into the file. Read is the only way in: it parses, checks ids and values, and
 * hands out the table only if nothing was reported. After that the rules read cells through Values
 * and report through Error. A settings table differs throughout: its many lines make one row, so
 * its lines are kept by key instead of by row.
 */
namespace Pellwick.Content.Tables;

/// <summary>One parsed table that remembers where in its file each cell stands.</summary>
public sealed class TableSource
{
    /// <summary>
    /// Counted from 1, as reported columns are; a settings fault points at the value beside the
    /// key.
    /// </summary>
    private const int VALUE_COLUMN = 2;

    private readonly ContentBuild mContent;
    private readonly string mPath;
    private readonly List<object> mRows = [];
    /// <summary>
    /// Keyed by reference, so that two rows with equal contents would still keep their own lines.
    /// </summary>
    private readonly Dictionary<object, int> mLineOfRow = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> mLineOfSetting = [];
    private string[] mHeader = [];
    /// <summary>
    /// Set by each report, but it decides the outcome only at the end of Read; faults found by
    /// later checks do not withdraw the table.
    /// </summary>
    private bool mHasErrors;

    private TableSource(ContentBuild content, string name, string path, Type rowType)
    {
        mContent = content;
        mPath = path;
        Name = name;
        RowType = rowType;
        Columns = SerializationInfo.Of(rowType).Columns;
    }

    public string Name { get; }
    public Type RowType { get; }
    public IReadOnlyList<BaseDataAttribute> Columns { get; }
    public IReadOnlyList<object> Rows => mRows;
    public bool IsSettings => BakedTables.IsSettings(RowType);

    /// <summary>None, with the faults reported, when the table cannot be parsed, repeats an id or holds an impossible value.</summary>
    public static TableSource? Read(ContentBuild content, string name, string path, Type rowType)
    {
        var table = new TableSource(content, name, path, rowType);
        try
        {
            // Parse must come first, since it fills the rows and lines that both checks use. If it
            // throws, they are skipped and the one format fault is reported.
            table.Parse(File.ReadAllText(path));
            table.CheckIds();
            table.CheckValues();
        }
        catch (TableFormatException exception)
        {
            table.Report(exception.Line, exception.Column ?? "", exception.Message);
        }

        return table.mHasErrors ? null : table;
    }

    /// <summary>The numbers or texts in a cell: one for a plain column, any number for a list.</summary>
    public IEnumerable<object> Values(object row, string column)
    {
        // An unknown column is a mistake in the calling rule and not in the table, so it throws
        // instead of being reported.
        var member = Columns.FirstOrDefault(known => known.Key == column)?.Member
            ?? throw new ArgumentException($"The table {Name} has no column {column}.");
        var value = member.GetValue(row)!;
        // A text is not an Array and stays one value; an empty list gives no values, so rules on
        // single entries pass it.
        return value is Array list ? list.Cast<object>() : [value];
    }

    public void Error(object row, string column, string message) =>
        Report(IsSettings ? mLineOfSetting.GetValueOrDefault(column, 1) : mLineOfRow[row], column, $"{column}: {message}");

    /// <summary>Reports a fault of the table as a whole.</summary>
    public void Error(string message) => Report(1, "", message);

    private void Report(int line, string column, string message)
    {
        mHasErrors = true;
        // A header index of 3 becomes column 4. A name that is not in the header gives -1, which
        // ends as column 1.
        mContent.Error(mPath, line, IsSettings ? VALUE_COLUMN : Math.Max(0, Array.IndexOf(mHeader, column)) + 1, message);
    }

    private void Parse(string text)
    {
        mHeader = CsvUtility.ParseHeader(text);
        var lines = CsvUtility.ParseCsvToList(text);
        if (IsSettings)
        {
            mRows.Add(ProtoDataParserSpecial.ParseSettings(RowType, text));
            // If a key is repeated, the last line wins.
            lines.ForEach(line => mLineOfSetting[line["Key"]] = line.Line);
            return;
        }

        // The parser meets a missing column only in a row, and a table may have none.
        if (Columns.FirstOrDefault(column => !mHeader.Contains(column.Key)) is { } missing)
        {
            throw new TableFormatException($"the column {missing.Key} is missing");
        }

        foreach (var line in lines)
        {
            var row = SerializationInfo.Of(RowType).Create(line);
            mRows.Add(row);
            mLineOfRow[row] = line.Line;
        }
    }

    private void CheckIds()
    {
        // Add returns false for an id already seen, so the first row passes and each repeat is
        // reported.
        var ids = new HashSet<int>();
        foreach (var row in mRows.OfType<Proto>().Where(row => !ids.Add(row.ID)))
        {
            Error(row, "ID", $"{row.ID} is used twice");
        }
    }

    private void CheckValues()
    {
        // Catches what parsing let through: NaN or infinite floats, and enum numbers without a
        // defined name. A combination of flags that has no name of its own fails too.
        var faults =
            from column in Columns
            from row in mRows
            from value in Values(row, column.Key)
            where value is float number ? !float.IsFinite(number) : value is Enum && !Enum.IsDefined(value.GetType(), value)
            select (row, column.Key, value);

        foreach (var (row, column, value) in faults)
        {
            Error(row, column, $"{value} is no {(value is Enum ? value.GetType().Name : "finite number")}");
        }
    }
}
