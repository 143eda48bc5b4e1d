namespace Pellwick.Game.Battle;

/// <summary>How a terrain is laid out.</summary>
public enum TerrainPlan
{
    /// <summary>Three lanes.</summary>
    Lanes,

    /// <summary>One road as wide as three lanes.</summary>
    Avenue,

    /// <summary>An open floor without farms.</summary>
    Arena,
}
