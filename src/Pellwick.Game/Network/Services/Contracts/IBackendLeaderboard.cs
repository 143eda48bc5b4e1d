namespace Pellwick.Game.Network;

public interface IBackendLeaderboard
{
    void TableShow(string tableCode, BackendDelegate? callback);

    void Range(string tableCode, int start, int end, BackendDelegate? callback);

    void Show(string tableCode, string playerId, BackendDelegate? callback);

    void Record(string tableCode, string playerId, double score, string? extraData, BackendDelegate? callback);

    void ReportKills(int stageId, int kills, string? extraData, BackendDelegate? callback);

    void GetDailyWaveSeason(BackendDelegate? callback);

    void StartDailyWaveAttempt(BackendDelegate? callback);

    void SubmitDailyWaveAttempt(string attemptId, int clearedWave, string? extraData, BackendDelegate? callback);

    void TableCreate(object? tableManager, BackendDelegate? callback);
}
