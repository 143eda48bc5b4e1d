using System.Collections;
using System.Runtime.CompilerServices;

namespace Pellwick.Game.Core;

/// <summary>One value for each declared value of an enumeration, in key order. An unset entry is the default value.</summary>
public class EnumList<TEnum, TValue> : EnumListBase, IEnumerable<KeyValuePair<TEnum, TValue>> where TEnum : struct, Enum
{
    private static readonly TEnum[] sEnumArray = Enum.GetValues<TEnum>();

    private readonly TValue[] mList;

    public EnumList() => mList = new TValue[Count];

    public EnumList(Func<TEnum, TValue> valueOf) => mList = [.. sEnumArray.Select(valueOf)];

    /// <summary>Takes values in key order. A short list is padded; a long one keeps its extra entries, which no key reaches.</summary>
    public EnumList(ReadOnlySpan<TValue> values)
    {
        mList = new TValue[Math.Max(Count, values.Length)];
        values.CopyTo(mList);
    }

    public int Count => sEnumArray.Length;

    public TValue this[TEnum enumKey]
    {
        get => mList[PositionOf(enumKey)];
        set => mList[PositionOf(enumKey)] = value;
    }

    public TValue GetValue(TEnum enumKey) => this[enumKey];

    public TValue GetValue(int index) => mList[index];

    public void SetValue(int index, TValue value) => mList[index] = value;

    public bool TryGetValue(TEnum enumKey, out TValue value)
    {
        var position = Array.IndexOf(sEnumArray, enumKey);
        value = position >= 0 ? mList[position] : default!;
        return position >= 0;
    }

    /// <summary>Takes the key's number for its position, which is only right for an enumeration counted from 0 without gaps.</summary>
    public TValue GetFast(TEnum enumKey) => mList[Unsafe.BitCast<TEnum, int>(enumKey)];

    /// <inheritdoc cref="GetFast"/>
    public void SetFast(TEnum enumKey, TValue value) => mList[Unsafe.BitCast<TEnum, int>(enumKey)] = value;

    public override Array GetEnumValues() => sEnumArray;

    public IEnumerator<KeyValuePair<TEnum, TValue>> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return new(sEnumArray[i], mList[i]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int PositionOf(TEnum enumKey) => Array.IndexOf(sEnumArray, enumKey) is >= 0 and var position
        ? position
        : throw new ArgumentOutOfRangeException(nameof(enumKey), enumKey, $"Not a declared value of {typeof(TEnum).Name}.");
}
