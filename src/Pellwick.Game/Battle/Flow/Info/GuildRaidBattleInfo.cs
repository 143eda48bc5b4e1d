namespace Pellwick.Game.Battle;

/// <summary>One attack on the guild's boss, which hits as hard as a boss of the player's reached stage.</summary>
public sealed class GuildRaidBattleInfo : BattleInfoBase
{
    public const string TICKET_ENTRY = "ticket";
    public const string AD_ENTRY = "ad";

    public GuildRaidBattleInfo(int bossId, string entryKind, int difficultyId) : base(BattleType.GuildRaid, entryKind == AD_ENTRY)
    {
        BossId = bossId;
        DifficultyId = ResolveDifficultyId(difficultyId);
        EntryKind = entryKind;
        ProtoData = DataManager.GuildRaids.GetValueOrDefault(bossId);
        if (ProtoData is null)
        {
            Log.Error($"[GuildRaid] guild_raid.csv 에 없는 boss_id={bossId}");
            return;
        }

        var lastWave = DataManager.Balances.TryGetValue(ReachedStage, out var waves) ? waves.Count - 1 : 0;
        if (DataManager.BuildDungeonBoss(ReachedStage, ProtoData.BossProtoID, lastWave) is { BossData: { } row } built)
        {
            // The boss never falls to its own hit points: the guild's shared ones decide.
            BossData = new MonsterData(Math.Max(1, built.Damage), int.MaxValue, built.MoveSpeed, built.AtkSpeed, row);
            StandardBossHp = Math.Max(1, built.HP);
        }
    }

    public GuildRaidProto? ProtoData { get; }
    public int BossId { get; }
    public int DifficultyId { get; }
    public string EntryKind { get; }
    public BigInteger SharedHp { get; set; }
    public BigInteger MaxHp { get; set; }
    public MonsterData? BossData { get; }

    /// <summary>What an ordinary boss of the reached stage would have; the damage that blocks a core is a share of it.</summary>
    public int StandardBossHp { get; }

    public override StageProto? BattleStage => DataManager.Stages.GetValueOrDefault(ReachedStage);

    private static int ReachedStage => Math.Min(Math.Max(UserManager.UserData.StageData.Count, 1), DataManager.Stages.Count);

    /// <summary>The hardest difficulty that is not above the requested one, or else the easiest.</summary>
    public static int ResolveDifficultyId(int requestedId)
    {
        var requested = Math.Max(1, requestedId);
        var ids = DataManager.GuildRaidDungeons.Keys;
        return ids.Any() ? ids.Where(id => id <= requested).DefaultIfEmpty(ids.Min()).Max() : requested;
    }
}
