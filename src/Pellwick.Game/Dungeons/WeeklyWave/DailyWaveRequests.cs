namespace Pellwick.Game.Dungeons;

/// <summary>The weekly wave's three calls. None blocks input or reports its own failure.</summary>
public static class DailyWaveRequests
{
    private static readonly string[] sFinalRefusals =
        ["DAILY_WAVE_ATTEMPT_EXPIRED", "DAILY_WAVE_ATTEMPT_ALREADY_SUBMITTED", "DAILY_WAVE_ATTEMPT_NOT_FOUND",
            "DAILY_WAVE_ATTEMPT_SUPERSEDED"];

    private static IBackendLeaderboard Service => NetworkManager.Backend.LeaderboardManager;

    public static NetworkRequest<ResponseDailyWaveSeason> GetSeason() =>
        NetworkManager.Instance.SendRequest<ResponseDailyWaveSeason>(Service.GetDailyWaveSeason, handleErrors: false);

    public static NetworkRequest<ResponseDailyWaveAttempt> StartAttempt() =>
        NetworkManager.Instance.SendRequest<ResponseDailyWaveAttempt>(Service.StartDailyWaveAttempt, handleErrors: false);

    public static NetworkRequest<ResponseDailyWaveSubmit> Submit(string attemptID, int score, string extraData) =>
        NetworkManager.Instance.SendRequest<ResponseDailyWaveSubmit, string, int, string>(
            Service.SubmitDailyWaveAttempt, attemptID, score, extraData, handleErrors: false);

    /// <summary>An answer that arrived but says that the score was not taken is no acknowledgement.</summary>
    public static bool IsAcknowledged(this NetworkRequest<ResponseDailyWaveSubmit> submit) =>
        submit is { IsSucceeded: true, Result.Success: true };

    /// <summary>Such a score can never be accepted. After any other failure it is worth keeping for another try.</summary>
    public static bool IsTerminalPendingError(this NetworkRequest<ResponseDailyWaveSubmit> submit) =>
        sFinalRefusals.Contains(submit.ErrorMessage);
}
