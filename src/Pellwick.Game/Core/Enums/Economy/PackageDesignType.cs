namespace Pellwick.Game.Core;

/// <summary>The colour scheme of a package card.</summary>
public enum PackageDesignType
{
    Red = 0,
    Yellow = 1,
    Purple = 2,
    Blue = 3,
}
