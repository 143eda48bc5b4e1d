/*
 * Keeps the weekly-wave season, the running attempt, its frozen roster and the list of lent
 * rabbits in one State object. Server answers enter through ApplySeason, ApplyAttempt and
 * ApplySubmit, which update that state and the player's data but leave saving to the caller.
 * Beside it, one unacknowledged submission is kept in Prefs: it is stored before the score is sent
 * and cleared once the resulting points are saved. FinishAttempt ends an attempt, while ResetAll
 * drops the whole State.
 */
namespace Pellwick.Game.Dungeons;

/// <summary>What the client knows of the weekly-wave season and the running attempt. It opens no window and sends nothing.</summary>
public static partial class DailyWaveSeasonContext
{
    private const string PENDING_ATTEMPT_KEY = "DAILY_WAVE_PENDING_ATTEMPT";
    private const string PENDING_SCORE_KEY = "DAILY_WAVE_PENDING_SCORE";
    private const string PENDING_EXTRA_KEY = "DAILY_WAVE_PENDING_EXTRA";
    private const string NO_EXTRA = "{}";

    private static readonly PerRun<State> sState = new(() => new State());

    /// <summary>What to save after <see cref="ApplySubmit"/>.</summary>
    public static IReadOnlyList<string> SubmitSaveKeys { get; } =
        [SaveKeys.ITEM_DATA, SaveKeys.WEEKLY_WAVE_REWARD_ATTEMPT_ID, SaveKeys.DAILY_WAVE_PLAY_SEASON];

    public static ResponseDailyWaveSeason? Season { get => sState.Value.Season; set => sState.Value.Season = value; }
    public static ResponseDailyWaveAttempt? Attempt { get => sState.Value.Attempt; set => sState.Value.Attempt = value; }
    public static ResponseDailyWaveSubmit? LastSubmit { get => sState.Value.LastSubmit; set => sState.Value.LastSubmit = value; }

    /// <summary>
    /// This decides which roster RosterIDs reads: the frozen one during an attempt, otherwise the
    /// saved one.
    /// </summary>
    public static bool HasActiveAttempt => !string.IsNullOrEmpty(Attempt?.AttemptID);

    /// <summary>The dungeon row of a run's first wave.</summary>
    public static int StartDungeonID => Attempt?.StartDungeonID ?? Season?.StartDungeonID ?? 1;

    /// <summary>The week's leaderboard.</summary>
    public static string TableCode => Attempt?.TableCode ?? Season?.TableCode ?? "";

    public static void ApplySeason(ResponseDailyWaveSeason? season)
    {
        Season = season;
        // A null season also ends the attempt; any other season leaves the attempt and last
        // submission alone.
        if (season is null)
        {
            FinishAttempt();
            LastSubmit = null;
        }
    }

    /// <summary>Takes on an attempt and freezes the roster for it; refused unless a valid roster was built for the server's week.</summary>
    public static bool ApplyAttempt(ResponseDailyWaveAttempt? value)
    {
        // All checks come before the first write, so a refused attempt leaves the season, attempt
        // and frozen roster as they were.
        if (value is not { Success: true, AttemptID.Length: > 0 }
            || UserManager.UserData is not { } user
            || user.WeeklyWaveDeckWeek != value.WeekIndex
            || !IsValidRoster(user.WeeklyWaveDeckList))
        {
            return false;
        }

        var season = SeasonOf(value.WeekIndex);
        season.StartDungeonID = value.StartDungeonID;
        season.TableCode = value.TableCode;
        season.BestScore = value.BestScore;
        Attempt = value;
        // The copy keeps a later change to the saved list from altering the roster of the running
        // attempt.
        sState.Value.AttemptRosterIDs = [.. user.WeeklyWaveDeckList];
        LastSubmit = null;
        return true;
    }

    /// <summary>Grants an attempt's points once, however often its submission is answered.</summary>
    public static void ApplySubmit(ResponseDailyWaveSubmit? value)
    {
        // A refusal or a null answer is recorded too, though nothing below is applied for it.
        LastSubmit = value;
        if (value is not { Success: true })
        {
            return;
        }

        var season = SeasonOf(value.WeekIndex);
        season.TableCode = value.TableCode;
        season.BestScore = value.BestScore;
        season.Rank = value.Rank;
        season.Participants = value.Participants;
        season.Percentile = value.Percentile;
        if (UserManager.UserData is not { } user)
        {
            return;
        }

        // The window compares this week with the current one to decide whether a sweep is allowed.
        user.DailyWavePlaySeason = value.WeekIndex;
        if (!string.IsNullOrEmpty(value.AttemptID) && user.WeeklyWaveRewardAttemptID != value.AttemptID)
        {
            // A negative PlayPoint grants 0, and the attempt still counts as rewarded.
            EventRewardHelper.Grant(ItemType.DailyWavePoint, Math.Max(0, value.PlayPoint));
            // The id has to be saved along with the points, which is why SubmitSaveKeys lists
            // both. Points saved without it would be granted again on the next answer.
            user.WeeklyWaveRewardAttemptID = value.AttemptID;
        }
    }

    /// <summary>
    /// RosterIDs falls back to the saved roster after this. Lent rabbits stay until
    /// CleanupRentalRabbits is called.
    /// </summary>
    public static void FinishAttempt()
    {
        Attempt = null;
        sState.Value.AttemptRosterIDs = null;
    }

    /// <summary>Build it while the rentals are installed, so that the ranking shows the whole roster.</summary>
    public static string BuildRankingExtraData(int clearedWave) =>
        GameJson.Serialize(UserManager.Instance.GetUserInfoData(clearedWave, isDailyWave: true));

    public static void SavePendingSubmission(string? attemptID, int score, string? extraData)
    {
        // There is room for one submission: a new one overwrites the old, and an empty id leaves
        // the old one untouched.
        if (!string.IsNullOrEmpty(attemptID))
        {
            Prefs.SetString(PENDING_ATTEMPT_KEY, attemptID);
            Prefs.SetInt(PENDING_SCORE_KEY, score);
            Prefs.SetString(PENDING_EXTRA_KEY, extraData ?? NO_EXTRA);
            Prefs.Flush();
        }
    }

    public static bool TryGetPendingSubmission(out string attemptID, out int score, out string extraData)
    {
        attemptID = Prefs.GetString(PENDING_ATTEMPT_KEY);
        score = Prefs.GetInt(PENDING_SCORE_KEY);
        extraData = Prefs.GetString(PENDING_EXTRA_KEY, NO_EXTRA);
        // The id alone tells whether something is stored; the score and extra data are meaningless
        // when this is false.
        return attemptID.Length > 0;
    }

    /// <summary>Keeps a submission that belongs to another attempt; an empty id clears whatever is stored.</summary>
    public static void ClearPendingSubmission(string? attemptID)
    {
        if (string.IsNullOrEmpty(attemptID) || attemptID == Prefs.GetString(PENDING_ATTEMPT_KEY))
        {
            Prefs.Delete(PENDING_ATTEMPT_KEY);
            Prefs.Delete(PENDING_SCORE_KEY);
            Prefs.Delete(PENDING_EXTRA_KEY);
            Prefs.Flush();
        }
    }

    public static void ResetAll()
    {
        // This must come first, because the list of lent ids lives in the State that is about to
        // be replaced. Without that list the lent rabbits would stay among the player's own.
        CleanupRentalRabbits();
        sState.Value = new State();
    }

    /// <summary>
    /// The same week keeps its record, so values such as Rank survive an attempt that does not
    /// carry them. With week 12 stored, a call for week 13 replaces the record by a fresh one whose
    /// first dungeon is 1.
    /// </summary>
    private static ResponseDailyWaveSeason SeasonOf(int weekIndex) =>
        Season = Season?.WeekIndex == weekIndex ? Season : new ResponseDailyWaveSeason { WeekIndex = weekIndex, StartDungeonID = 1 };

    private sealed class State
    {
        /// <summary>
        /// Holds only the ids that lending really added, so that cleanup never removes a rabbit the
        /// player owned.
        /// </summary>
        public HashSet<int> RentalRabbitIDs { get; } = [];
        /// <summary>
        /// The dictionary that received the lent rabbits. Cleanup removes them only while it is
        /// still the current user's.
        /// </summary>
        public OrderedDictionary<int, RabbitData>? RentalOwnerDictionary { get; set; }
        public List<int>? AttemptRosterIDs { get; set; }
        public ResponseDailyWaveSeason? Season { get; set; }
        public ResponseDailyWaveAttempt? Attempt { get; set; }
        public ResponseDailyWaveSubmit? LastSubmit { get; set; }
    }
}
