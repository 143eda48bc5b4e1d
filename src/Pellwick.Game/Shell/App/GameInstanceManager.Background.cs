namespace Pellwick.Game.Shell;

// Leaving the game, coming back to it, and closing it.
public sealed partial class GameInstanceManager
{
    public const double BACKGROUND_QUIT_THRESHOLD_SEC = 1800;

    private const double NOTABLE_DRIFT_SECONDS = 60;

    private float mLastScreenTime;
    private DateTime? mLastFrameUtcTime;
    private bool mIsFocusOut;
    private DateTime? mPauseUtcTime;
    private bool mForegroundReturnHandled = true;
    private bool mResyncingServerTime;

    /// <summary>The game is closing because it was away too long, or because the account was deleted.</summary>
    public bool IsFocusQuit { get; set; }

    public void UpdateLastScreenTime() => mLastScreenTime = Time.Real;

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            HandleApplicationForeground();
            return;
        }

        MarkBackgrounded();
        SavePlayerPrefs();
        NotificationManager.OnAppMovedToBackground();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
        {
            HandleApplicationForeground();
            return;
        }

        MarkBackgrounded();
        if (UserManager.HasUserData)
        {
            SavePlayerPrefs();
        }
    }

    protected override void OnAppQuit()
    {
        GameSave.StageNextPlayID = 0;
        SavePlayerPrefs();
        NotificationManager.OnAppMovedToBackground();
    }

    // Counted from the last frame: a computer that went to sleep can report it only once it is awake again.
    private void MarkBackgrounded()
    {
        mIsFocusOut = true;
        mForegroundReturnHandled = false;
        mPauseUtcTime ??= mLastFrameUtcTime ?? Time.UtcNow;
    }

    // A return may be reported twice, as a resume and as a gain of focus.
    private void HandleApplicationForeground()
    {
        if (mForegroundReturnHandled)
        {
            return;
        }

        mForegroundReturnHandled = true;
        NotificationManager.OnAppEnteredForeground();
        var secondsAway = mPauseUtcTime is { } left ? (Time.UtcNow - left).TotalSeconds : Math.Abs(mLastScreenTime - Time.Real);
        mPauseUtcTime = mLastFrameUtcTime = null;
        mIsFocusOut = false;
        if (secondsAway < BACKGROUND_QUIT_THRESHOLD_SEC)
        {
            // No frames ran meanwhile, but the token aged.
            mTokenUpdateTime += (float)Math.Max(0, secondsAway);
            StartTask(CoResyncServerTime());
            return;
        }

        IsFocusQuit = true;
        Log.Warning($"[Background] {secondsAway:F0}초 경과 — 30분 제한으로 재로그인 종료 처리");
        StartTask(CoFocusOutQuitApp());
    }

    private Routine CoFocusOutQuitApp() => CoQuitWithNotice(Strings.APP_FOCUS_OUT_QUIT_DESC);

    private Routine CoResyncServerTime()
    {
        if (mResyncingServerTime || !UserManager.HasUserData || NetworkManager.InstanceOrNull is not { } network)
        {
            yield break;
        }

        mResyncingServerTime = true;
        NetworkManager.Backend.InvalidateServerTimeThrottle();
        var before = ServerTime;
        var request = network.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime);
        yield return request;
        if (request is { IsSucceeded: true, Result.TimeInfo: not null })
        {
            request.Result.Apply();
            var drift = (ServerTime - before).TotalSeconds;
            if (Math.Abs(drift) >= NOTABLE_DRIFT_SECONDS)
            {
                Log.Warning($"[ServerTime] 복귀 재동기화: {before:o} → {ServerTime:o} (표류 {drift:F0}s)");
            }
        }
        else
        {
            Log.Warning($"[ServerTime] 복귀 재동기화 실패(다음 기회에 재시도): {request.Error}");
        }

        mResyncingServerTime = false;
    }
}
