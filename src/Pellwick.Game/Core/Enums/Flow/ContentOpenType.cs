namespace Pellwick.Game.Core;

/// <summary>The measure that opens a feature.</summary>
public enum ContentOpenType
{
    Stage = 0,
    Level = 1,
    SoupSummon = 2,
}
