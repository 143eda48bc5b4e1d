/*
 * Counts unscaled time in each frame and starts a refresh when 3000 seconds are reached. The
 * return from the background adds the time away to the same counter, so a refresh can fall due on
 * the first frame after it.
 */
namespace Pellwick.Game.Shell;

// Keeps the login token fresh for as long as the game runs.
public sealed partial class GameInstanceManager
{
    public const float TOKEN_CONDITION_TIME = 3000;

    /// <summary>
    /// The wait before each attempt: at once, then 5 and 15 seconds after a failure. The length of
    /// the array sets the number of attempts.
    /// </summary>
    private static readonly float[] sTokenAttemptDelays = [0, 5, 15];

    private float mTokenUpdateTime;

    private string? RefreshToken =>
        NetworkManager.InstanceOrNull is not null && GameSave.LastLoginData?.RefreshToken is { Length: > 0 } token ? token : null;

    private void AdvanceTokenTimer()
    {
        mTokenUpdateTime += Time.UnscaledDelta;
        if (mTokenUpdateTime >= TOKEN_CONDITION_TIME)
        {
            // Cleared before the task starts, or the next frame would start another; a refresh
            // that fails thus waits a full period.
            mTokenUpdateTime = 0;
            StartTask(CoUpdateToken());
        }
    }

    private Routine CoUpdateToken()
    {
        for (var attempt = 0; attempt < sTokenAttemptDelays.Length; attempt++)
        {
            if (sTokenAttemptDelays[attempt] > 0)
            {
                yield return Wait.RealSeconds(sTokenAttemptDelays[attempt]);
            }

            // Read anew for each attempt, so a token stored during the wait is used, and a missing
            // one ends the attempts.
            if (RefreshToken is not { } token)
            {
                yield break;
            }

            var refresh = NetworkManager.Instance.SendRequest<ResponseLogin, string>(
                NetworkManager.Backend.AccountManager.TokenRefresh, token);
            yield return refresh;
            if (refresh is { IsSucceeded: true, Result: { } tokens })
            {
                tokens.Apply();
                yield break;
            }

            Log.Warning($"[Token] 갱신 실패 {attempt + 1}/{sTokenAttemptDelays.Length}: {refresh.Error} / {refresh.ErrorMessage}");
        }

        Log.Error("[Token] 토큰 갱신 3회 실패 — 다음 50분 주기 또는 재로그인에서 다시 시도한다.");
    }
}
