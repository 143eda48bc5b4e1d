/*
 * Parses one word of a recipe's text and turns its value into the type that the caller asks for.
 * Of cuts the word into key and value, a recipe or layer picks its case by the key, and one of the
 * typed properties then reads the value. Nothing is parsed until a property is read, so a bad
 * value throws there and not in Of.
 */
using System.Globalization;

namespace Pellwick.Game.Battle;

/// <summary>A word of an effect's recipe: <c>key</c> or <c>key=value</c>. A bad value is a <see cref="FormatException"/>.</summary>
internal readonly record struct EffectWord(string Key, string Value)
{
    public float Number => ToNumber(Value);

    public Vector2 Pair => Value.Split(',') is [var x, var y] ? new Vector2(ToNumber(x), ToNumber(y)) : throw Fault("two numbers");

    /// <summary>
    /// "0.5..2" gives a range from 0.5 to 2, and a lone "3" goes through Number. The order of the
    /// two ends is not checked.
    /// </summary>
    public FloatRange Range => Value.Split("..") is [var min, var max] ? new FloatRange(ToNumber(min), ToNumber(max)) : Number;

    public Color Color => Color.TryParse(Value, out var color) ? color : throw Fault("RRGGBB or RRGGBBAA");

    /// <summary>It rises briskly and falls late, which is what makes things pop.</summary>
    public Curve Curve
    {
        get
        {
            var keys = new List<Keyframe>();
            foreach (var key in Value.Split(','))
            {
                var (time, value) = key.Split(':') is [var left, var right] ? (ToNumber(left), ToNumber(right)) : throw Fault("TIME:VALUE");
                // Each key is compared with the one before it: "0:0,0.2:1,1:0" gives OutQuad,
                // OutQuad, InQuad. The first key and a level step count as rising.
                keys.Add(new Keyframe(time, value, keys.Count > 0 && value < keys[^1].Value ? Ease.InQuad : Ease.OutQuad));
            }
            return new Curve([.. keys]);
        }
    }

    /// <summary>
    /// The limit of 2 keeps any further '=' in the value, so "a=b=c" has the value "b=c".
    /// </summary>
    public static EffectWord Of(string word) => word.Split('=', 2) is [var key, var value] ? new(key, value) : new(word, "");

    public FormatException Unknown() => new($"'{Key}' is no known word or style");

    public FormatException Fault(string wanted) => new($"'{Key}' takes {wanted}, not '{Value}'");

    /// <summary>
    /// The invariant culture keeps the point as the decimal mark on any machine. NaN and infinity
    /// would parse, so IsFinite turns them away.
    /// </summary>
    private float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : throw Fault("a number");
}
