namespace Pellwick.Game.Core;

/// <summary>What a player may type as a nickname or a chat line.</summary>
public static class UserTextRules
{
    private const string CHAT_SYMBOLS = "~!@#$%^&*()-=+_ .,?/`";

    /// <summary>
    /// A refusal comes with the string id of its reason, except for a character that is not allowed: that one the caller words.
    /// </summary>
    public static bool IsNickname(
        string text, string? current, IEnumerable<string> badWords, int minLength, int maxLength, out int reasonId)
    {
        reasonId = text switch
        {
            _ when badWords.Any(text.Contains) => Strings.BAD_WORDS,
            _ when text.Length < minLength || text.Length > maxLength => Strings.NICKNAME_LENGTH_ERROR,
            _ when text == current => Strings.ALREADY_USE_NICKNAME,
            "" => Strings.NICKNAME_LENGTH_ERROR,
            _ => Strings.NO_TEXT,
        };
        return reasonId == Strings.NO_TEXT && text.All(letter => IsLetterOrDigit(letter) || IsIdeograph(letter));
    }

    /// <summary>Characters are checked only up to the first symbol or ideograph, so a line that passes may still hold markup.</summary>
    public static bool IsChatLine(string text, IEnumerable<string> badWords)
    {
        if (badWords.Any(text.Contains))
        {
            return false;
        }

        foreach (var letter in text)
        {
            if (!IsLetterOrDigit(letter) && !IsHangulJamo(letter))
            {
                return CHAT_SYMBOLS.Contains(letter) || IsIdeograph(letter);
            }
        }

        return true;
    }

    private static bool IsLetterOrDigit(char letter) => char.IsAsciiLetterOrDigit(letter) || StringTable.IsHangulSyllable(letter);

    private static bool IsHangulJamo(char letter) => letter is >= '\u3131' and <= '\u318E';

    // Typing allows a few more ideographs than the choice of fonts knows.
    private static bool IsIdeograph(char letter) => StringTable.IsIdeograph(letter) || letter is >= '\u9F00' and <= '\u9FBF';
}
