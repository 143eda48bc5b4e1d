namespace Pellwick.Game.Core;

/// <summary>The rabbit that a package is built around.</summary>
public enum RabbitPackageType
{
    None = 0,
    R_5_01 = 1,
    R_5_07 = 2,
}
