namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    private const float LONGEST_BATTLE_SECONDS = 900;

    public BattleManager Battle => Read(static () => BattleManager.Instance);
    public bool IsInBattle => Read(static () => BattleManager.InstanceOrNull is { IsBattle: true, IsRunning: true });

    /// <summary>Starts a battle without paying for it, and plays until its view is ready.</summary>
    public GameHarness StartBattle(Func<BattleInfoBase> describe)
    {
        if (!Read(() => BattleController.StartBattle(describe())))
        {
            throw new HarnessException("The battle was refused.");
        }

        return Until(() => IsInBattle && GameInstanceManager.Instance.IsBattleScene && BattleUIController.Instance.IsBattleReady);
    }

    public GameHarness StartStage(int stage) => StartBattle(() => new StageBattleInfo(stage));

    /// <summary>Starts a level of any kind, entered by ticket or for free. A stage's level is its number.</summary>
    public GameHarness StartBattle(BattleType kind, int level = 1) => StartBattle(() => kind switch
    {
        BattleType.Stage => new StageBattleInfo(level),
        BattleType.Artifact => new ArtifactBattleInfo(level),
        BattleType.DNA => new DNABattleInfo(),
        BattleType.DailyWave => BeginWeeklyAttempt(),
        BattleType.Poison => new PoisonBattleInfo(level),
        BattleType.GuildRaid => BeginRaid(),
        _ => new MoonlightBattleInfo(level, MoonlightEntryHelper.Kind.Free),
    });

    /// <summary>
    /// Plays as a plain player does, until the condition holds or the battle stops: takes the first card and plants every seed.
    /// </summary>
    public GameHarness Fight(Func<bool>? until = null, bool plantsSeeds = true) => PlayBattle(until, plantsSeeds ? PlantSeed : null);

    /// <summary>Strikes down every enemy as it comes, until the condition holds or the battle stops.</summary>
    public GameHarness Win(Func<bool>? until = null) => PlayBattle(until, static () =>
    {
        foreach (var enemy in Enemies())
        {
            enemy.HitDamage(null, enemy.CurrentHp, CriticalType.None);
        }
    });

    /// <summary>Strikes down the farms and the rabbits, until the battle stops.</summary>
    public GameHarness Lose() => PlayBattle(null, static () =>
    {
        if (!MonsterManager.Instance.IsEmpty)
        {
            BattleControllerBase?[] defenders = [TowerManager.Instance.MainTower, .. RabbitManager.Instance.Rabbits];
            foreach (var defender in defenders.Where(unit => unit.Exists() && !unit.IsDead))
            {
                defender!.HitDamage(null, defender.MaxHp, CriticalType.None);
            }
        }
    });

    /// <summary>Closes the result window, if the battle ends with one, and plays until the main screen is back.</summary>
    public GameHarness LeaveBattle() => Until(() =>
    {
        if (TopWindow is BattleResultPopup { IsLocked: false })
        {
            Back();
        }

        return GameInstanceManager.Instance is { NextBattleInfo: null, IsInSceneTransition: false }
            && !BattleSceneManager.Instance.IsPreparingField;
    }, what: "the battle to be left");

    /// <summary>Plays until the request has been answered, and fails unless it succeeded.</summary>
    public T Await<T>(NetworkRequest<T> request) => Until(() => !request.KeepWaiting).Read(
        () => request is { IsSucceeded: true, Result: { } answer } ? answer : throw new HarnessException(
            $"The request failed: {request.ErrorMessage}"));

    private static List<MonsterController> Enemies() =>
        MonsterManager.Instance.IsEmpty ? [] : [.. Scenes.Find("MonsterPool")!.GetAllInChildren<MonsterController>().Where(
            enemy => !enemy.IsDead)];

    /// <summary>A seed goes to the emptiest of the farms that have monsters in their lane, and waits while none has.</summary>
    internal static TowerController? FarmToPlant()
    {
        return TowerManager.Instance is { SeedPouch: > 0, HasLanes: true } field
            ? field.Towers.Where(farm => BattleManager.Instance.CanPlantSeedForStageOne(farm) && IsThreatened(farm)).MinBy(farm => farm.Ammo)
            : null;

        static bool IsThreatened(TowerController farm) => MonsterManager.Instance.IsBossAlive
            || MonsterManager.Instance.GetLowestMonsterInLane(farm.Node.Position.X, TowerManager.Instance.LaneWidth / 2) is not null;
    }

    private static void PlantSeed()
    {
        if (FarmToPlant() is { } farm)
        {
            TowerManager.Instance.OnFarmClicked(farm);
        }
    }

    private GameHarness PlayBattle(Func<bool>? until, Action? move) => Until(() =>
    {
        if (!IsInBattle || until?.Invoke() == true)
        {
            return true;
        }

        switch (TopWindow)
        {
            case PopupCardDraft { IsLocked: false } draft:
                draft.OnClickSlot(0);
                break;
            case PopupTutorialHelp { IsLocked: false } help:
                help.Close();
                break;
            case null or RootPanelBase:
                move?.Invoke();
                break;
        }

        return false;
    }, LONGEST_BATTLE_SECONDS, "the battle to end");

    private DailyWaveBattleInfo BeginWeeklyAttempt()
    {
        var attempt = Await(
            NetworkManager.Instance.SendRequest<ResponseDailyWaveAttempt>(NetworkManager.Backend.LeaderboardManager.StartDailyWaveAttempt));
        DailyWaveSeasonContext.EnsureWeeklyRoster(attempt.WeekIndex);
        DailyWaveSeasonContext.ApplyAttempt(attempt);
        return new DailyWaveBattleInfo(attempt.StartDungeonID, WeeklyWaveEntryHelper.Kind.Ticket, adCountBefore: 0);
    }

    /// <summary>Founds a guild first, for a player who has none.</summary>
    private GuildRaidBattleInfo BeginRaid()
    {
        GuildManager.ApplyMine(Await(GuildNetwork.GetMine()));
        if (!GuildManager.IsInGuild)
        {
            Await(GuildNetwork.Create("Burrow", icon: 1, notice: "", autoJoin: true, snapshot: "{}", profileName: ""));
        }

        var raid = Await(GuildNetwork.RaidGetState(block: false));
        return new GuildRaidBattleInfo(raid.BossId, GuildRaidBattleInfo.TICKET_ENTRY, raid.DifficultyId)
        { SharedHp = raid.SharedHp, MaxHp = raid.MaxHp };
    }
}
