namespace Pellwick.Game.Core;

/// <summary>The crop farms of the village.</summary>
public enum FarmType
{
    Carrot = 0,
    Lettuce = 1,
    Broccoli = 2,
    Tomato = 3,
}
