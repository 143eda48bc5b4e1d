namespace Pellwick.Game.Dungeons;

/// <summary>The weekly-wave run's roster, and the rabbits lent to the player to fill it.</summary>
public static partial class DailyWaveSeasonContext
{
    private static readonly PerRun<State> sState = new(() => new State());

    /// <summary>The roster frozen for the running attempt, or else the saved one.</summary>
    public static IReadOnlyList<int>? RosterIDs => sState.Value.AttemptRosterIDs ?? UserManager.UserData?.WeeklyWaveDeckList;

    /// <summary>The player's rabbits without the lent ones: what a save may store.</summary>
    public static OrderedDictionary<int, RabbitData>? GetPersistentRabbitData()
    {
        var rabbits = UserManager.UserData?.RabbitData;
        var rentals = sState.Value.RentalRabbitIDs;
        return rabbits is null || rentals.Count == 0 ? rabbits : new(rabbits.Where(entry => !rentals.Contains(entry.Key)));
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

    public static void ResetAll()
    {
        CleanupRentalRabbits();
        sState.Value = new State();
    }

    private sealed class State
    {
        public HashSet<int> RentalRabbitIDs { get; } = [];

        public OrderedDictionary<int, RabbitData>? RentalOwnerDictionary { get; set; }

        public List<int>? AttemptRosterIDs { get; set; }
    }
}
