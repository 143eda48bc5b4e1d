/*
 * Chooses the dungeon a new player should be pointed to, working only from the player's current
 * state. TryGetTarget checks the dungeon feature as a whole, then walks ORDER and takes the first
 * kind that IsGuideTarget accepts. The switches that map a kind to its content and ticket must
 * cover each kind in ORDER, or that kind is passed over.
 */
namespace Pellwick.Game.Home;

/// <summary>Points at the first dungeon that is open, has never been played and can be paid for.</summary>
public static class FirstDungeonGuide
{
    /// <summary>
    /// The order is the priority: when both Artifact and Poison qualify, Artifact is chosen.
    /// </summary>
    public static ReadOnlySpan<BattleType> ORDER => [BattleType.Artifact, BattleType.DNA, BattleType.Poison, BattleType.DailyWave];

    public static bool IsRunning => TryGetTarget(out _);

    public static bool TryGetTarget(out BattleType type)
    {
        if (UserManager.HasUserData && BuildController.IsContentOpen(ContentType.Dungeon))
        {
            foreach (var kind in ORDER)
            {
                if (IsGuideTarget(kind))
                {
                    type = kind;
                    return true;
                }
            }
        }

        // Stage only fills the out value here; callers must go by the returned false.
        type = BattleType.Stage;
        return false;
    }

    public static bool IsGuideTarget(BattleType type) => IsUnlocked(type) && !HasPlayed(type) && CanEnter(type);

    /// <summary>
    /// A type with no content row counts as locked.
    /// </summary>
    public static bool IsUnlocked(BattleType type) =>
        UserManager.HasUserData && BuildController.FindLastContentOpen(ToContentType(type)) is { } row && BuildController.IsReached(row);

    /// <summary>
    /// A stored value of 1 still counts as unplayed and 2 as played. The daily wave is played only
    /// while its stored season equals the current week index, so it can become a target again in a
    /// later week. Other types count as played, which keeps them from being targets.
    /// </summary>
    public static bool HasPlayed(BattleType type) => UserManager.HasUserData && type switch
    {
        BattleType.Artifact => UserManager.UserData.Dungeon_Artifact > 1,
        BattleType.DNA => UserManager.UserData.Dungeon_DNA > 1,
        BattleType.Poison => UserManager.UserData.Dungeon_Poison > 1,
        BattleType.DailyWave => UserManager.UserData.DailyWavePlaySeason == DailyInitHelper.GetOperationalWeekIndex(GameInstanceManager.ServerTime),
        _ => true,
    };

    /// <summary>
    /// A type without a ticket can't be entered, and one ticket is enough.
    /// </summary>
    public static bool CanEnter(BattleType type) => TicketOf(type) is { } ticket && EventRewardHelper.Count(ticket) >= 1;

    public static ContentType ToContentType(BattleType type) => type switch
    {
        BattleType.Artifact => ContentType.ArtifactDungeon,
        BattleType.DNA => ContentType.DNADungeon,
        BattleType.DailyWave => ContentType.DailyWaveDungeon,
        BattleType.Poison => ContentType.PoisonDungeon,
        _ => ContentType.Dungeon,
    };

    /// <summary>Whether the dungeon's own deck has an open place with nobody in it.</summary>
    public static bool NeedAutoBatch(BattleType type) => type is BattleType.Artifact or BattleType.DNA
        && GuideFacts.DeckOf(type == BattleType.Artifact ? RabbitDeckType.Artifact : RabbitDeckType.DNA) is { } deck
        && deck.Exists(static slot => slot is { Lock: false, ID: <= 0 });

    private static ItemType? TicketOf(BattleType type) => type switch
    {
        BattleType.Artifact => ItemType.ArtifactTicket,
        BattleType.DNA => ItemType.DNATicket,
        BattleType.DailyWave => ItemType.WeeklyWaveTicket,
        BattleType.Poison => ItemType.PoisonTicket,
        _ => null,
    };
}
