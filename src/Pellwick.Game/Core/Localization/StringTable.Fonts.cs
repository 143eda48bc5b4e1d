namespace Pellwick.Game.Core;

// The fonts of the languages, and the choice of one for what a player typed.
partial class StringTable
{
    public static bool IsHangulSyllable(char letter) => letter is >= '\uAC00' and <= '\uD7A3';

    public static bool IsKana(char letter) => letter is '\u3005' or (>= '\u3040' and <= '\u30FF');

    public static bool IsIdeograph(char letter) =>
        letter is (>= '\u4E00' and <= '\u9EFF') or (>= '\u3400' and <= '\u4DBF') or (>= '\uF900' and <= '\uFAFF');
}
