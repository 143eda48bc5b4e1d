/*
 * Numbers the booster packages from zero without gaps; Strongman is the default value.
 */
namespace Pellwick.Game.Core;

/// <summary>The booster packages.</summary>
public enum BoosterType
{
    Strongman = 0,
    Idol = 1,
    DazzlingFeather = 2,
    SeaSpear = 3,
}
