/*
 * Turns game progress into unlock requests. Stage clears, kills and draws arrive through their own
 * methods, pass through UnlockReached or UnlockIf, and end in Unlock, which alone sends them.
 * SyncFromState works the same goals out again from the player's data and the two stored totals,
 * so what was earned while signed out is sent at a later sync. The shared set of requested ids
 * makes these repeated checks cheap.
 */
namespace Pellwick.Game.Shell;

/// <summary>Reports achievements to the games service. Nothing here can fail in a way that the game notices.</summary>
public static class PlayGamesAchievements
{
    public const string ID_FIRST_RABBIT = "first_rabbit";
    public const string ID_TEN_RABBITS = "ten_rabbits";
    public const string ID_LEGEND_RABBIT = "legend_rabbit";
    public const string ID_FIRST_COLLECTION = "first_collection";
    public const string ID_SMART_FARM = "smart_farm";
    public const string ID_DRAW_100 = "draw_100";
    public const string PREF_TOTAL_KILLS = "PGS_TotalKills";
    public const string PREF_TOTAL_DRAWS = "PGS_TotalDraws";
    public const int DRAW_MILESTONE = 100;

    /// <summary>
    /// Sequence includes its end, so the goals run 1, 3, 5, 10 and on by fives to 100, then 110 to
    /// 200 by tens. Each id is built from its goal: 110 gives "stage_110".
    /// </summary>
    public static readonly IReadOnlyList<(int Goal, string Id)> STAGE_MILESTONES =
        Milestones("stage", [1, 3, .. Enumerable.Sequence(5, 100, 5), .. Enumerable.Sequence(110, 200, 10)]);

    public static readonly IReadOnlyList<(int Goal, string Id)> KILL_MILESTONES = Milestones("kills", [100, 1000, 10000, 100000]);

    private const int MANY_RABBITS = 10;

    private static readonly PerRun<HashSet<string>> sRequested = new(() => []);

    public static bool IsReady() => PlatformServices.Games.IsAuthenticated;

    /// <summary>An id is sent once a run, whatever the answer. While signed out nothing is sent, or remembered.</summary>
    public static void Unlock(string? achievementId)
    {
        // Add must stay last: it records the id while testing it, so an earlier place would mark
        // an id as requested while signed out and block it for the rest of the run.
        if (string.IsNullOrEmpty(achievementId) || !IsReady() || !sRequested.Value.Add(achievementId))
        {
            return;
        }

        try
        {
            PlatformServices.Games.UnlockAchievement(achievementId, isUnlocked =>
            {
                if (!isUnlocked)
                {
                    Log.Warning($"[GPGS] UnlockAchievement failed: {achievementId}");
                }
            });
        }
        catch (Exception error)
        {
            Log.Warning($"[GPGS] UnlockAchievement exception: {error.Message}");
        }
    }

    public static void ReportStageClear(int stageNumber)
    {
        // The number passed in is checked first, so this milestone does not depend on the player's
        // stage record being marked clear yet.
        UnlockReached(STAGE_MILESTONES, stageNumber);
        SyncFromState();
    }

    public static void SyncFromState()
    {
        try
        {
            if (IsReady() && UserManager.HasUserData)
            {
                UnlockEarned(UserManager.UserData);
            }
        }
        catch (Exception error)
        {
            Log.Warning($"[GPGS] SyncFromState exception: {error.Message}");
        }
    }

    public static void AddKills(int kills)
    {
        if (kills > 0)
        {
            // The total is stored before Unlock tests the sign-in, so kills made while signed out
            // still count.
            UnlockReached(KILL_MILESTONES, AddPref(PREF_TOTAL_KILLS, kills));
        }
    }

    public static void AddDraws(int draws)
    {
        if (draws > 0)
        {
            UnlockIf(AddPref(PREF_TOTAL_DRAWS, draws) >= DRAW_MILESTONE, ID_DRAW_100);
            SyncFromState();
        }
    }

    /// <returns>The true sum, even when the stored one has stopped at its limit.</returns>
    public static long AddPref(string key, int amount)
    {
        // Added as long, so the sum cannot wrap: 2147483647 stored plus 5 returns 2147483652,
        // while 2147483647 is kept.
        var total = (long)Prefs.GetInt(key) + amount;
        Prefs.SetInt(key, (int)Math.Min(total, int.MaxValue));
        Prefs.Flush();
        return total;
    }

    /// <summary>
    /// A null collection gives null rather than true, and so counts as not completed.
    /// </summary>
    public static bool HasCompletedCollection(OrderedDictionary<int, CollectionData>? collection) =>
        collection?.Values.Any(entry => entry.Level > 0) == true;

    public static void ShowAchievementsUI()
    {
        if (IsReady())
        {
            PlatformServices.Games.ShowAchievements();
        }
    }

    private static (int, string)[] Milestones(string kind, int[] goals) => [.. goals.Select(goal => (goal, $"{kind}_{goal}"))];

    private static void UnlockEarned(UserData player)
    {
        // With no cleared stage DefaultIfEmpty supplies 0, which lies below the lowest goal and
        // unlocks nothing; without it Max would throw.
        var highestCleared = player.StageData.Where(record => record.Value.IsClear).Select(record => record.Key).DefaultIfEmpty().Max();
        UnlockReached(STAGE_MILESTONES, highestCleared);
        UnlockIf(player.RabbitData.Count > 0, ID_FIRST_RABBIT);
        UnlockIf(player.RabbitData.Count >= MANY_RABBITS, ID_TEN_RABBITS);
        UnlockIf(player.RabbitData.Keys.Any(IsLegend), ID_LEGEND_RABBIT);
        UnlockIf(
            HasCompletedCollection(player.RabbitCollectionData) || HasCompletedCollection(player.PartsCollectionData), ID_FIRST_COLLECTION);
        UnlockIf(BuildController.IsContentOpen(ContentType.SmartFarm), ID_SMART_FARM);
        UnlockReached(KILL_MILESTONES, Prefs.GetInt(PREF_TOTAL_KILLS));
        UnlockIf(Prefs.GetInt(PREF_TOTAL_DRAWS) >= DRAW_MILESTONE, ID_DRAW_100);
    }

    /// <summary>
    /// An id missing from the table yields null, which is not equal to Legend, so it is passed over
    /// without an exception.
    /// </summary>
    private static bool IsLegend(int rabbitId) => DataManager.Rabbits.GetValueOrDefault(rabbitId)?.Grade.ChangeGrade() == GradeType.Legend;

    private static void UnlockReached(IReadOnlyList<(int Goal, string Id)> milestones, long progress)
    {
        foreach (var (goal, id) in milestones)
        {
            // Every goal up to the progress is requested, not just the newest: 12 kinds of
            // progress need no special case, and stage 12 asks for 1, 3, 5 and 10.
            UnlockIf(goal <= progress, id);
        }
    }

    private static void UnlockIf(bool isEarned, string achievementId)
    {
        if (isEarned)
        {
            Unlock(achievementId);
        }
    }
}
