namespace Pellwick.Game.Growth;

/// <summary>How rabbits, skills and parts gain levels. A cost list holds, by level, the pieces that leave that level.</summary>
public static class PieceGrowth
{
    public static bool CanAfford(this IPieceRecord record, int[]? costs) =>
        record.Upgrade >= 0 && record.Upgrade < costs?.Length && record.Piece >= costs[record.Upgrade];

    public static bool TryUpgrade(this IPieceRecord record, int[]? costs)
    {
        if (!record.CanAfford(costs))
        {
            return false;
        }

        record.Piece -= costs![record.Upgrade++];
        return true;
    }

    /// <summary>Buys every level that the pieces cover, and answers how many that were.</summary>
    public static int UpgradeFully(this IPieceRecord record, int[]? costs, int maxLevel)
    {
        var gained = 0;
        while (record.Upgrade < maxLevel && record.TryUpgrade(costs))
        {
            gained++;
        }

        return gained;
    }
}
