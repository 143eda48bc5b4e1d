namespace Pellwick.Engine.Typography;

/// <summary>Where a line may end: between words, and anywhere in Chinese and Japanese except against their punctuation.</summary>
internal static class LineBreaks
{
    private const string NEVER_FIRST = ".,!?:;)]}%…‥、。，．！？：；）」』】〕〉》”’・ー～〜％々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NEVER_LAST = "([{（「『【〔〈《“‘+";

    public static bool IsSpace(char character) => character is ' ' or '\u3000' or '\u200B';

    public static bool AllowedBetween(char before, char after)
    {
        if (IsSpace(before) || IsSpace(after))
        {
            return !IsSpace(after);
        }
        if (before == '-')
        {
            return char.IsLetter(after);
        }
        return (IsUnspacedScript(before) || IsUnspacedScript(after)) && !NEVER_FIRST.Contains(after) && !NEVER_LAST.Contains(before);
    }

    // Korean is left out: it is written with spaces and wraps by word.
    private static bool IsUnspacedScript(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF9F');
}
