namespace Pellwick.Game.Dungeons;

// A run is played with the week's drawn roster. Rabbits of it that the player does not own are lent for the battle.
public static partial class DailyWaveSeasonContext
{
    public const int ROSTER_SIZE = 8;
    public const int BACK_ROW_SLOTS = 2;
    private const int FRONT_ROW_SLOTS = ROSTER_SIZE - BACK_ROW_SLOTS;
    private const int LEGEND_BAND = 5;
    private const int EPIC_BAND = 4;
    private const int LEGEND_QUOTA = 2;
    private const int EPIC_QUOTA = 2;

    /// <summary>The roster frozen for the running attempt, or else the saved one.</summary>
    public static IReadOnlyList<int>? RosterIDs =>
        (HasActiveAttempt ? sState.Value.AttemptRosterIDs : null) ?? UserManager.UserData?.WeeklyWaveDeckList;

    public static int GradeBandOf(int rabbitID) => rabbitID / 10000;

    public static List<DeckData> RuntimeDeck() =>
        [.. (RosterIDs ?? []).Select((id, position) => new DeckData { Number = position, ID = id })];

    public static bool IsValidRoster(IReadOnlyList<int>? roster) =>
        roster is { Count: ROSTER_SIZE }
        && roster.Distinct().Count() == ROSTER_SIZE
        && roster.All(id => DataManager.Rabbits.ContainsKey(id) && GradeBandOf(id) <= LEGEND_BAND)
        && roster.Skip(FRONT_ROW_SLOTS).All(CanStandBack)
        && CountBand(roster, LEGEND_BAND) == LEGEND_QUOTA
        && CountBand(roster, EPIC_BAND) == EPIC_QUOTA;

    /// <summary>Draws a roster unless the saved one is valid and of this week. True when there is a new one to save.</summary>
    public static bool EnsureWeeklyRoster(int weekIndex) =>
        UserManager.UserData is { } user
        && (user.WeeklyWaveDeckWeek != weekIndex || !IsValidRoster(user.WeeklyWaveDeckList))
        && RerollWeeklyRoster(weekIndex);

    public static bool RerollWeeklyRoster(int weekIndex)
    {
        if (UserManager.UserData is not { } user || BuildWeeklyRoster(user.WeeklyWaveDeckList) is not { } roster)
        {
            return false;
        }

        user.WeeklyWaveDeckList = roster;
        user.WeeklyWaveDeckWeek = weekIndex;
        return true;
    }

    /// <summary>
    /// Six for the front and then two for the back, avoiding the previous roster where it can; null with too few rabbits.
    /// </summary>
    public static List<int>? BuildWeeklyRoster(IReadOnlyList<int>? previous)
    {
        var pool = DataManager.Rabbits.Keys.Where(id => GradeBandOf(id) is >= 1 and <= LEGEND_BAND).ToList();
        var back = Pick(pool.Where(CanStandBack), BACK_ROW_SLOTS);
        pool.RemoveAll(back.Contains);
        var legends = LEGEND_QUOTA - CountBand(back, LEGEND_BAND);
        var epics = EPIC_QUOTA - CountBand(back, EPIC_BAND);
        List<int> front =
        [
            .. Pick(pool.Where(id => GradeBandOf(id) == LEGEND_BAND), legends),
            .. Pick(pool.Where(id => GradeBandOf(id) == EPIC_BAND), epics),
            .. Pick(pool.Where(id => GradeBandOf(id) < EPIC_BAND), FRONT_ROW_SLOTS - legends - epics),
        ];
        return back.Count == BACK_ROW_SLOTS && front.Count == FRONT_ROW_SLOTS ? [.. Shuffle(front), .. back] : null;

        List<int> Pick(IEnumerable<int> candidates, int count) =>
            [.. Shuffle([.. candidates]).OrderBy(id => previous?.Contains(id) ?? false).Take(count)];
    }

    public static bool IsRental(int rabbitID) => rabbitID >= 1 && UserManager.UserData?.RabbitData.ContainsKey(rabbitID) != true;

    /// <summary>The player's own record, or a loose one at the level that a lent rabbit has.</summary>
    public static RabbitData? GetDisplayRabbitData(int rabbitID) => rabbitID >= 1 && UserManager.UserData is { } user
        ? user.RabbitData.GetValueOrDefault(rabbitID) ?? new RabbitData(rabbitID, 0)
        : null;

    /// <summary>Lends the roster's missing rabbits: all of them, or none when the roster is unusable.</summary>
    public static bool InstallRentalRabbits()
    {
        CleanupRentalRabbits();
        if (RosterIDs is not { Count: ROSTER_SIZE } roster || !UserManager.HasUserData || !roster.All(DataManager.Rabbits.ContainsKey))
        {
            return false;
        }

        var rabbits = sState.Value.RentalOwnerDictionary = UserManager.UserData.RabbitData;
        foreach (var id in roster)
        {
            if (rabbits.TryAdd(id, new RabbitData(id, 0)))
            {
                sState.Value.RentalRabbitIDs.Add(id);
            }
        }

        return true;
    }

    public static void CleanupRentalRabbits()
    {
        var state = sState.Value;
        if (state.RentalOwnerDictionary is { } rabbits && rabbits == UserManager.UserData?.RabbitData)
        {
            foreach (var id in state.RentalRabbitIDs)
            {
                rabbits.Remove(id);
            }
        }

        state.RentalRabbitIDs.Clear();
        state.RentalOwnerDictionary = null;
    }

    /// <summary>The player's rabbits without the lent ones: what a save may store.</summary>
    public static OrderedDictionary<int, RabbitData>? GetPersistentRabbitData()
    {
        var rabbits = UserManager.UserData?.RabbitData;
        var rentals = sState.Value.RentalRabbitIDs;
        return rabbits is null || rentals.Count == 0 ? rabbits : new(rabbits.Where(entry => !rentals.Contains(entry.Key)));
    }

    private static bool CanStandBack(int rabbitID) => RabbitController.CanStandLaneBackRow(DataManager.Rabbits[rabbitID]);

    private static int CountBand(IEnumerable<int> rabbitIDs, int band) => rabbitIDs.Count(id => GradeBandOf(id) == band);

    private static List<int> Shuffle(List<int> values)
    {
        for (var count = values.Count; count >= 2; count--)
        {
            var other = Rng.Range(0, count);
            (values[count - 1], values[other]) = (values[other], values[count - 1]);
        }

        return values;
    }
}
