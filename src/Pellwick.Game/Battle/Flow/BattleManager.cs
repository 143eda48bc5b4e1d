namespace Pellwick.Game.Battle;

/// <summary>
/// The battle loop. Enabling its object starts the battle that the game has set up; its routines run side by side as tasks,
/// and each stops by itself once <see cref="IsBattle"/> is false.
/// </summary>
public sealed partial class BattleManager : Service<BattleManager>
{
    private const int FARM_COLUMNS = 3;

    private bool mIsBattle;
    private bool mIsClear;

    /// <summary>Stopping a running battle also closes an open card draft.</summary>
    public bool IsBattle
    {
        get => mIsBattle;
        set
        {
            var wasRunning = mIsBattle;
            mIsBattle = value;
            if (wasRunning && !value)
            {
                OnBattleFinished();
            }
        }
    }

    /// <summary>The outcome, once the battle has stopped.</summary>
    public bool IsClear => mIsClear;

    public int CurrentWave { get; set; }
    public int KillCount { get; private set; }

    /// <summary>The summed level of each battle-wide card, by card id.</summary>
    public OrderedDictionary<int, int> DraftLevel { get; } = [];

    /// <summary>The level of each card picked for one farm, by <see cref="FarmDraftKey"/>.</summary>
    public OrderedDictionary<int, int> FarmDraftLevel { get; } = [];

    public List<PickedDraft> PickedDrafts { get; } = [];

    /// <summary>The crowd-control reaction cards, in the order picked.</summary>
    public List<CardDraftProto> CCReactions { get; } = [];

    public int RemainingFreeDraftRefreshCount { get; private set; }

    private static BattleUIController UI => BattleUIController.Instance;
    private static BattleInfoBase? NextBattleInfo => GameInstanceManager.InstanceOrNull?.NextBattleInfo;
    private static TowerController? MainTower => TowerManager.InstanceOrNull?.MainTower.OrNull();
    private static bool IsMainTowerDead => MainTower is { BattleActiveType: BattleActiveType.Dead };
    private static bool IsFieldEmpty => MonsterManager.Instance.IsEmpty;
    private static bool IsPopupOpen => WindowManager.Instance.CheckPopups();

    public static int FarmDraftKey(int cardID, int column) => (cardID * 4) + column;

    public void FinishBattle() => IsBattle = false;

    public void UpdateKillCount() => KillCount++;

    /// <summary>Damage dealt to an enemy, capped at the hit points it had left.</summary>
    public void UpdateDamage(int damage) => UI.UpdateMonsterCurrentHp(damage);

    public bool TryUseFreeDraftRefresh()
    {
        if (RemainingFreeDraftRefreshCount < 1)
        {
            return false;
        }

        RemainingFreeDraftRefreshCount--;
        return true;
    }

    public void RecordDraftPick(int cardID, int column, int level)
    {
        var pick = new PickedDraft(cardID, column, level);
        var index = PickedDrafts.FindIndex(other => other.CardID == cardID && other.Column == column);
        if (index < 0)
        {
            PickedDrafts.Add(pick);
        }
        else
        {
            PickedDrafts[index] = pick;
        }
    }

    public bool HasDraftAnywhere(int cardID)
    {
        for (var column = 0; column < FARM_COLUMNS; column++)
        {
            if (FarmDraftLevel.ContainsKey(FarmDraftKey(cardID, column)))
            {
                return true;
            }
        }

        return DraftLevel.ContainsKey(cardID);
    }

    /// <summary>The healing that worn parts give between waves.</summary>
    public void RecoverAfterWave()
    {
        if (!mIsBattle
            || NextBattleInfo?.Type is not (BattleType.Stage or BattleType.DailyWave or BattleType.Poison or BattleType.Moonlight))
        {
            return;
        }

        var farmShare = StatusHelper.GetPartsSpecialValue(PartsSpecialType.SmartFarmHpRecoverWave);
        var rabbitShare = StatusHelper.GetPartsSpecialValue(PartsSpecialType.RabbitHpRecoverWave);
        if (farmShare > 0 && MainTower is not null && !IsMainTowerDead)
        {
            TowerManager.Instance.RecoverHp(farmShare);
        }

        if (rabbitShare > 0)
        {
            RabbitManager.InstanceOrNull?.RecoverHp(rabbitShare);
        }
    }

    protected override void OnCreate() => Node.Get<BattleUIController>()?.Setup();

    protected override void OnEnable()
    {
        if (NextBattleInfo is { } battleInfo)
        {
            Node.Get<BattleUIController>()?.BeginBattleUI();
            BattleStart(battleInfo);
        }
    }

    protected override void OnDisable() => ClearStageTwoTempRabbit();

    private static void OnBattleFinished() => BattleUIController.InstanceOrNull?.CloseCardDraftIfOpen();

    /// <summary>A part's bonus as a count: rounded towards zero, and none when it is not a finite number.</summary>
    private static int GetPartsCount(PartsSpecialType type) =>
        StatusHelper.GetPartsSpecialValue(type) is var value && float.IsFinite(value) ? (int)value : 0;

    private void BattleStart(BattleInfoBase battleInfo)
    {
        ResetBattleState();
        var start = battleInfo switch
        {
            StageBattleInfo stage => CoStartStageBattle(stage),
            ArtifactBattleInfo artifact => CoStartArtifactBattle(artifact),
            DNABattleInfo dna => CoStartDNABattle(dna),
            DailyWaveBattleInfo dailyWave => CoStartDailyWaveBattle(dailyWave),
            PoisonBattleInfo poison => CoStartPoisonBattle(poison),
            GuildRaidBattleInfo raid => CoStartGuildRaidBattle(raid),
            MoonlightBattleInfo moonlight => CoStartMoonlightBattle(moonlight),
            _ => null,
        };
        if (start is not null)
        {
            StartTask(start);
        }

        SoundManager.Instance.PlayBgSound(battleInfo.Type);
    }

    private void ResetBattleState()
    {
        mIsBattle = true;
        mIsClear = false;
        mStageSpawnCompleted = mPoisonSpawnCompleted = false;
        ResetMoonlightState();
        CurrentWave = CurrentExp = MaxExp = DraftOpenCount = KillCount = 0;
        DraftLevel.Clear();
        FarmDraftLevel.Clear();
        PickedDrafts.Clear();
        CCReactions.Clear();
        IsDNABossTransition = false;

        var isNewPlayer = UserManager.UserData.StageData.Count == 1;
        RemainingFreeDraftRefreshCount = isNewPlayer ? 1 : Math.Max(0, GetPartsCount(PartsSpecialType.DraftRefresh));
    }
}
