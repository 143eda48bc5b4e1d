namespace Pellwick.Game.Rankings;

/// <summary>Says how the scores of a leaderboard read. Its cells look for one among their parents.</summary>
public interface IRankScoreFormatter
{
    string FormatRankScore(long score);

    /// <summary>The value of a player without a rank.</summary>
    string FormatUnranked() => FormatRankScore(0);
}
