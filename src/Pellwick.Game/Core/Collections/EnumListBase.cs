namespace Pellwick.Game.Core;

/// <summary>What every <see cref="EnumList{TEnum, TValue}"/> answers whatever its type arguments.</summary>
public abstract class EnumListBase
{
    public abstract Array GetEnumValues();
}
