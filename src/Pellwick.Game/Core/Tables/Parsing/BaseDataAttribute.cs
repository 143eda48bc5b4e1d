using System.Reflection;

namespace Pellwick.Game.Core;

/// <summary>Says how one member of a record is read from a table row.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class BaseDataAttribute(string key) : Attribute
{
    /// <summary>The column's name, or the format that makes it.</summary>
    public string Key => key;

    public PropertyInfo Member { get; private set; } = null!;
    public bool EnumAsValue { get; private set; }

    protected Type ElementType => Member.PropertyType.GetElementType()!;

    internal BaseDataAttribute Bind(PropertyInfo member)
    {
        Member = member;
        EnumAsValue = member.IsDefined(typeof(EnumValueAttribute));
        return this;
    }

    /// <param name="indexes">The positions of the enclosing ranged records, outermost first.</param>
    internal abstract object? Read(SerializationInfo owner, IReadOnlyDictionary<string, string> row, object[] indexes);

    /// <summary>A list with an element for each number from min to max.</summary>
    protected Array MakeList(int min, int max, Func<int, object?> element)
    {
        var list = Array.CreateInstance(ElementType, Math.Max(0, max - min + 1));
        for (var i = min; i <= max; i++)
        {
            list.SetValue(element(i), i - min);
        }

        return list;
    }
}
