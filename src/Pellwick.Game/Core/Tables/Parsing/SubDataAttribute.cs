namespace Pellwick.Game.Core;

/// <summary>The member is a nested record, or with min and max a list of them, whose column names go through the format.</summary>
public sealed class SubDataAttribute : BaseDataAttribute
{
    private readonly (int Min, int Max)? mRange;
    private SerializationInfo? mNested;

    public SubDataAttribute(string keyFormat = "") : base(keyFormat)
    {
    }

    public SubDataAttribute(string keyFormat, int min, int max) : base(keyFormat) => mRange = (min, max);

    public SubDataAttribute(int min, int max) : this("", min, max)
    {
    }

    public bool IsSingle => mRange is null;

    internal override object Read(SerializationInfo owner, IReadOnlyDictionary<string, string> row, object[] indexes)
    {
        var nested = mNested ??= owner.Nest(IsSingle ? Member.PropertyType : ElementType, Key);
        return mRange is var (min, max) ? MakeList(min, max, i => nested.Create(row, [.. indexes, i])) : nested.Create(row, indexes);
    }
}
