/*
 * Holds the game's tuning numbers, read from gamesetting.json. That read uses the default JSON
 * options, so a property name must match its key exactly, case included, unlike the snake case of
 * the row tables. An absent key leaves 0 or an empty array.
 */
namespace Pellwick.Backend.Tables;

internal sealed record GameSettings
{
    public int StoreCropBulkDrawCount { get; init; }
    public int NicknameMinLength { get; init; }
    public int NicknameMaxLength { get; init; }
    public int[] SkillUpgradePiece { get; init; } = [];
    public int ArtifactDrawPrice { get; init; }

    /// <summary>Highest grade first.</summary>
    public float[] ArtifactDrawPercent { get; init; } = [];

    public int DailyWavePointPerWave { get; init; }
    public int[] DailyWaveRankTierTypes { get; init; } = [];
    public int[] DailyWaveRankTierMaxes { get; init; } = [];
    public int[] DailyWaveRankRewards { get; init; } = [];
    public int[] WeeklyKillRankTierTypes { get; init; } = [];
    public int[] WeeklyKillRankTierMaxes { get; init; } = [];
    public int[] WeeklyKillRankRewards { get; init; } = [];
}
