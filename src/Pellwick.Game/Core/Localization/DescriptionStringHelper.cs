using System.Text.RegularExpressions;

namespace Pellwick.Game.Core;

public static partial class DescriptionStringHelper
{
    [GeneratedRegex(@"\[#(\w+)?\]")]
    public static partial Regex CommonRegex { get; }

    /// <summary>Fills the text's placeholders from left to right, whatever their names. One without a value is left empty.</summary>
    public static string GetRegexStringFormat(IReadOnlyList<string> contents, int stringIndex)
    {
        var next = 0;
        return CommonRegex.Replace(StringTable.GetString(stringIndex), _ => next < contents.Count ? contents[next++] : "");
    }
}
