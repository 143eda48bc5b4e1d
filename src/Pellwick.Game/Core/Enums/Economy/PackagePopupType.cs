namespace Pellwick.Game.Core;

/// <summary>How a package offer pops up.</summary>
public enum PackagePopupType
{
    Hide = 0,
    Normal = 1,
    Special = 2,
}
