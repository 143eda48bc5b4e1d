namespace Pellwick.Content.Audio;

/// <summary>The <c>key=value</c> words and flags of a line. A key that nobody has asked for by <see cref="Finish"/> is a mistake.</summary>
internal sealed class Settings
{
    private readonly Dictionary<string, Word> mValues = [];

    public Settings(IEnumerable<Word> words)
    {
        foreach (var word in words)
        {
            var (key, value) = word.Text.Contains('=') ? word.Split('=') : (word, word);
            mValues[key.Text] = value;
        }
    }

    public Word? Take(string key) => mValues.Remove(key, out var value) ? value : null;

    public bool Flag(string key) => Take(key) is not null;

    public float Number(string key, float fallback = 0) => Take(key)?.Number ?? fallback;

    /// <summary>A list such as <c>5,0.2</c>, which may stop short of the fallbacks.</summary>
    public float[] Numbers(string key, params float[] fallbacks)
    {
        var word = Take(key);
        float[] given = word is null ? [] : [.. word.Text.Split(',').Select(text => (word with { Text = text }).Number)];
        return given.Length <= fallbacks.Length
            ? [.. given, .. fallbacks[given.Length..]]
            : throw word!.Error($"'{key}' takes at most {fallbacks.Length} numbers");
    }

    public void Finish()
    {
        foreach (var (key, word) in mValues)
        {
            throw word.Error($"'{key}' means nothing here");
        }
    }
}
