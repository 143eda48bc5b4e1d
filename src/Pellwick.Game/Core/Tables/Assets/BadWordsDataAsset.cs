/*
 * Holds a word list as a DataAsset; BakedTables recognises its file by the two names below.
 */
namespace Pellwick.Game.Core;

/// <summary>One list of banned words.</summary>
public sealed class BadWordsDataAsset(string name, IReadOnlyList<string> words) : DataAsset(name)
{
    public const string ENGLISH = "bad_words_eng";
    public const string KOREAN = "bad_words_kor";

    public IReadOnlyList<string> DataList => words;
}
