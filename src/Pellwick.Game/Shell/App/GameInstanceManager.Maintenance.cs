/*
 * Runs two loops that share mInspectTime. CoCheckInspect compares it with ServerTime every 30
 * seconds, shows a toast in the last half hour and closes the game at the start. CoCheckInspecting
 * rereads the configuration, replaces the time, and closes the game if maintenance is already on.
 * SetupInspect starts the first loop, which starts the second.
 */
namespace Pellwick.Game.Shell;

// Warns of announced maintenance and closes the game when it begins. Both watches wait in game time.
public sealed partial class GameInstanceManager
{
    public const float INSPECT_POLL_INTERVAL_SEC = 1800;
    public const float INSPECT_POLL_RETRY_SEC = 30;

    private static readonly TimeSpan sInspectWarning = TimeSpan.FromMinutes(30);

    private DateTime? mInspectTime;
    private TaskHandle? mCoCheckInspect;
    private TaskHandle? mCoCheckInspecting;

    /// <param name="time">The announced start, in UTC.</param>
    /// <param name="isTester">Testers play on, and are not watched at all.</param>
    public void SetupInspect(DateTime? time, bool isTester)
    {
        // Both handles are stopped first, so a repeated call never leaves two pairs running, and a
        // call for a tester leaves none.
        StopTask(ref mCoCheckInspect);
        StopTask(ref mCoCheckInspecting);
        mInspectTime = time;
        if (!isTester)
        {
            mCoCheckInspect = StartTask(CoCheckInspect());
        }
    }

    private Routine CoCheckInspect()
    {
        mCoCheckInspecting = StartTask(CoCheckInspecting());
        while (true)
        {
            // No announced time means no warning. For a start at 12:00 the toast comes with each
            // check from 11:30, and a start already past also qualifies, which lets the test below
            // close the game.
            if (mInspectTime is { } start && start - ServerTime <= sInspectWarning)
            {
                // ConvertTimeFromUtc throws for a DateTime whose Kind is Local, so the stored
                // start must not be one.
                var localStart = TimeZoneInfo.ConvertTimeFromUtc(start, Runtime.Current.Host.Clock.LocalTimeZone);
                ToastManager.Instance.ShowCheck(ExtensionComponents.FormatTime(localStart), ExtensionComponents.FormatTime(start));
                if (start <= ServerTime)
                {
                    yield return Wait.For(CoQuitWithNotice(Strings.MAINTENANCE_GAME));
                    yield break;
                }
            }

            yield return Wait.Seconds(INSPECT_POLL_RETRY_SEC);
        }
    }

    private Routine CoCheckInspecting()
    {
        while (true)
        {
            var read = InspectConfig.Read();
            yield return read;
            if (read.IsSucceeded)
            {
                // A document without a start time sets this to null, which ends the warnings of
                // the other loop.
                mInspectTime = InspectConfig.MaintenanceStart;
                if (InspectConfig.IsUnderMaintenance)
                {
                    yield return Wait.For(CoQuitWithNotice(Strings.MAINTENANCE_GAME));
                    yield break;
                }
            }

            // A failed read keeps the known start time and is tried again after 30 seconds instead
            // of 1800.
            yield return Wait.Seconds(read.IsSucceeded ? INSPECT_POLL_INTERVAL_SEC : INSPECT_POLL_RETRY_SEC);
        }
    }

    private Routine CoQuitWithNotice(int message)
    {
        // Quitting comes after this wait, so the player gets to see the reason.
        yield return GlobalPopupManager.Instance.Notify(message);
        QuitGame();
    }
}
