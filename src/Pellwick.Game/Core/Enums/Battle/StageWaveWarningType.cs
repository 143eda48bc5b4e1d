namespace Pellwick.Game.Core;

/// <summary>The warning shown before a spawn phase.</summary>
public enum StageWaveWarningType
{
    None = 0,
    LaneRush = 1,
}
