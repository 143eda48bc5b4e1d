/*
 * Combines a part socket and a grade in one number, PartsType times five plus GradeType: an epic
 * wall is 2 * 5 + 3 = 13.
 */
namespace Pellwick.Game.Core;

/// <summary>The stat that a parts collection raises.</summary>
public enum PartsCollectionType
{
    NormalTurretStat = 0,
    MagicTurretStat = 1,
    RareTurretStat = 2,
    EpicTurretStat = 3,
    /// <summary>
    /// Legend ends each block of five; Myth, 5, would run into the next part's Normal.
    /// </summary>
    LegendTurretStat = 4,
    NormalEnergyStat = 5,
    MagicEnergyStat = 6,
    RareEnergyStat = 7,
    EpicEnergyStat = 8,
    LegendEnergyStat = 9,
    NormalWallStat = 10,
    MagicWallStat = 11,
    RareWallStat = 12,
    EpicWallStat = 13,
    LegendWallStat = 14,
    NormalRadarStat = 15,
    MagicRadarStat = 16,
    RareRadarStat = 17,
    EpicRadarStat = 18,
    LegendRadarStat = 19,
}
