/*
 * Fills, rebuilds and refills the field through routines that wait over several frames, since new
 * rabbits join Rabbits only once their asset has loaded. The rebuild loop runs the fill as its
 * inner routine. The two share mIsPlacingField, which keeps fills from overlapping. Respawns run
 * on their own and are called off through a flag on the rabbit.
 */
namespace Pellwick.Game.Battle;

// Between battles the stage deck stands on the main screen's field.
public sealed partial class RabbitManager
{
    private const float RESPAWN_DELAY = 2;

    /// <summary>Real seconds after which a rabbit that never appeared no longer holds up the next rebuild.</summary>
    private const float PLACEMENT_TIMEOUT = 5;

    private readonly List<RabbitController> mRespawnRabbits = [];
    /// <summary>
    /// Init resets this flag and the two below by hand, because a stopped routine never reaches the
    /// line that would.
    /// </summary>
    private bool mIsPlacingField;
    private bool mFieldRefreshQueued;
    private bool mFieldRefreshRunning;

    private static bool IsBattleRunning => BattleManager.InstanceOrNull is { IsBattle: true };

    /// <summary>Fills an empty field. Null when it has rabbits, or is being filled.</summary>
    public TaskHandle? PlaceFieldRabbits() => Rabbits.Count > 0 || mIsPlacingField ? null : StartTask(CoPlaceField(countsOwnedOnly: true));

    /// <summary>Places the deck afresh. Any number of requests during a rebuild lead to one more.</summary>
    public void RefreshFieldRabbits()
    {
        if (IsBattleRunning)
        {
            return;
        }

        mFieldRefreshQueued = true;
        if (!mFieldRefreshRunning)
        {
            StartTask(CoRefreshField());
        }
    }

    public TaskHandle? RespawnRabbit(RabbitController controller, int index) => StartTask(CoRespawn(controller, index));

    /// <summary>
    /// Only lowers the flag of the first match; the routine still waits out its delay, then finds
    /// the flag down and places nothing.
    /// </summary>
    private void CancelRespawn(int rabbitID)
    {
        foreach (var rabbit in mRespawnRabbits)
        {
            if (rabbit.ProtoData.ID == rabbitID)
            {
                rabbit.IsRespawning = false;
                return;
            }
        }
    }

    private Routine CoRespawn(RabbitController rabbit, int index)
    {
        mRespawnRabbits.Add(rabbit);
        rabbit.IsRespawning = true;
        yield return Wait.Seconds(RESPAWN_DELAY);

        if (rabbit.IsRespawning)
        {
            BatchRabbit(rabbit.ProtoData, index);
            mRespawnRabbits.Remove(rabbit);
        }
    }

    private Routine CoRefreshField()
    {
        mFieldRefreshRunning = true;
        while (mFieldRefreshQueued)
        {
            while (mIsPlacingField)
            {
                yield return Wait.Frame;
            }

            // Lowered after the wait and before the rebuild: requests made while waiting merge
            // into this pass, while one made during the rebuild raises it again and earns another.
            mFieldRefreshQueued = false;
            if (IsBattleRunning)
            {
                break;
            }

            ReturnToPoolAllRabbit();
            yield return Wait.For(CoPlaceField(countsOwnedOnly: false));
        }

        mFieldRefreshRunning = false;
    }

    private Routine CoPlaceField(bool countsOwnedOnly)
    {
        mIsPlacingField = true;
        var user = UserManager.UserData;
        // Counted before BatchAllRabbit, which zeroes the entries of rabbits the player does not
        // own. With countsOwnedOnly, five filled entries of which one is not owned give 4.
        var expected = user.RabbitDeck[RabbitDeckType.Stage].Count(entry => entry.ID != 0
            && (!countsOwnedOnly || user.RabbitData.ContainsKey(entry.ID)));
        BatchAllRabbit(RabbitDeckType.Stage);
        for (var budget = PLACEMENT_TIMEOUT; Rabbits.Count < expected && budget > 0; budget -= Time.UnscaledDelta)
        {
            yield return Wait.Frame;
        }

        mIsPlacingField = false;
    }
}
