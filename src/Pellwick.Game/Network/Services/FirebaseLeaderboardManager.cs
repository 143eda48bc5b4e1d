namespace Pellwick.Game.Network;

/// <summary>Rankings and weekly-wave seasons. The rules are the server's; nothing is retried or cached here.</summary>
public sealed class FirebaseLeaderboardManager(FirebasePlugin plugin) : IBackendLeaderboard
{
    private readonly FirebasePlugin mPlugin = plugin;

    private string ServerId => mPlugin.GetServerId() ?? "";

    public void TableShow(string tableCode, BackendDelegate? callback) => callback.ReportOk();

    public void TableCreate(object? tableManager, BackendDelegate? callback) => callback.ReportOk();

    public void Range(string tableCode, int start, int end, BackendDelegate? callback) =>
        Call("getLeaderboardRange", "Leaderboard.Range", new { tableCode, start, end, serverId = ServerId }, callback);

    public void Show(string tableCode, string playerId, BackendDelegate? callback) =>
        Call("getMyRank", "Leaderboard.Show", new { tableCode, playerId, serverId = ServerId }, callback);

    /// <summary>The server keeps no ranks of past seasons, so this always fails.</summary>
    public void ShowPrev(string tableCode, int season, string playerId, BackendDelegate? callback)
    {
        Log.Warning("[Migration] Leaderboard.ShowPrev is a stub (previous-season rank not implemented on Firebase).");
        callback.ReportError("1");
    }

    // The server knows the player by the token, so the id is not sent.
    public void Record(string tableCode, string playerId, double score, string? extraData, BackendDelegate? callback) =>
        Call("updateLeaderboardScore", "Leaderboard.Record", new { tableCode, score, extraData = OrEmpty(extraData) }, callback);

    public void ReportKills(int stageId, int kills, string? extraData, BackendDelegate? callback) =>
        Call("reportStageKills", "Leaderboard.ReportKills", new { stageId, kills, extraData = OrEmpty(extraData) }, callback);

    public void GetDailyWaveSeason(BackendDelegate? callback) => Call("getDailyWaveSeason", "DailyWave.GetSeason", new { }, callback);

    public void StartDailyWaveAttempt(BackendDelegate? callback) =>
        Call("startDailyWaveAttempt", "DailyWave.StartAttempt", new { }, callback);

    public void SubmitDailyWaveAttempt(string attemptId, int clearedWave, string? extraData, BackendDelegate? callback) =>
        Call("submitDailyWaveAttempt", "DailyWave.SubmitAttempt", new { attemptId, clearedWave, extraData = OrEmpty(extraData) }, callback);

    private static string OrEmpty(string? json) => json ?? BackendReply.EMPTY_JSON;

    private void Call(string function, string logName, object body, BackendDelegate? callback) =>
        mPlugin.CallFunction(function, body, (status, errorCode, json, values) =>
        {
            if (status != BackendReply.OK)
            {
                Log.Warning($"[Firebase] {logName} failed: {errorCode}");
            }

            callback?.Invoke(status, errorCode, OrEmpty(json), values);
        });
}
