namespace Pellwick.Game.Battle;

/// <summary>
/// The mode that plays battles one after another without input. It drives nothing by itself: the battle's interface, the
/// result windows and the main screen ask it what to do. It is never saved, and a login switches it off.
/// </summary>
public static class AutoBattleController
{
    public const int STAGE_FULL_CLEAR_LEVEL = 3;

    // Real time, whatever the battle speed.
    public const float DRAFT_GRACE_SECONDS = 3;
    public const float RESULT_CLOSE_SECONDS = 2;
    public const float DUNGEON_NEXT_SECONDS = 3;

    private const int NO_TOAST = 0;

    private static readonly PerRun<State> sState = new(() => new State());

    public static bool IsOn => sState.Value.IsOn;
    public static bool IsUnlocked => BuildController.IsContentOpen(ContentType.AutoBattle);

    /// <summary>It replays cleared stages that lack carrots, instead of going on to new ones.</summary>
    public static bool IsStageCarrotCleanup => IsOn && sState.Value.IsStageCarrotCleanup;

    public static bool ShouldSuppressPopups => IsOn;
    public static bool IsAutoBattleStage => Battle?.Type is BattleType.Stage || IsAutoProgressDungeon;
    public static bool IsAutoProgressDungeon => Battle?.Type is BattleType.Artifact or BattleType.Poison;
    public static bool ShouldAutoCloseResult => IsOn && Battle?.Type is BattleType.Stage;

    private static BattleInfoBase? Battle => GameInstanceManager.InstanceOrNull?.NextBattleInfo;

    /// <summary>Whether the next stage may start. Too little stamina switches the mode off.</summary>
    public static bool CanSortie()
    {
        if (!IsOn || !UserManager.HasUserData || !IsUnlocked)
        {
            return false;
        }

        if (EventRewardHelper.Count(ItemType.Stamina) < DataManager.GameSettings.StageNeedStamina)
        {
            TurnOff(Strings.AUTO_BATTLE_STOPPED_STAMINA);
        }

        return IsOn;
    }

    public static void TurnOn()
    {
        if (!IsOn)
        {
            sState.Value.IsOn = true;
            ConfigureStageMode();
        }
    }

    public static void TurnOff(int toastKey = NO_TOAST)
    {
        var wasOn = IsOn;
        sState.Value.IsOn = false;
        ClearStageMode();
        if (wasOn && toastKey != NO_TOAST)
        {
            ToastManager.InstanceOrNull?.Show(toastKey);
        }
    }

    public static void ConfigureStageMode()
    {
        ClearStageMode();
        sState.Value.IsStageCarrotCleanup = Battle is StageBattleInfo { ProtoData.ID: var id }
            && StageRewardHelper.IsIncompleteClearedStage(id, UserManager.UserData?.StageData.GetValueOrDefault(id));
    }

    public static void ClearStageMode()
    {
        sState.Value.IsStageCarrotCleanup = false;
        sState.Value.NextCleanupStageId = 0;
    }

    public static void Reset() => sState.Value = new State();

    public static void NotifyDefeat() => TurnOff(Strings.AUTO_BATTLE_STOPPED_DEFEAT);

    public static void NotifyContentOpened() => TurnOff();

    /// <summary>A clean-up goes on only from a stage that now has all its carrots, to the next one that has not.</summary>
    public static void NotifyStageClear(int clearedStageId)
    {
        if (!IsStageCarrotCleanup)
        {
            return;
        }

        sState.Value.NextCleanupStageId = StageRewardHelper.GetClearLevel(clearedStageId) < STAGE_FULL_CLEAR_LEVEL
            ? 0
            : UserManager.UserData.StageData
                .Where(stage => stage.Key > clearedStageId && StageRewardHelper.IsIncompleteClearedStage(stage.Key, stage.Value))
                .Select(stage => stage.Key)
                .DefaultIfEmpty()
                .Min();
        if (sState.Value.NextCleanupStageId == 0)
        {
            TurnOff();
        }
    }

    public static bool TryConsumeCleanupStage(out int stageId)
    {
        stageId = IsStageCarrotCleanup ? sState.Value.NextCleanupStageId : 0;
        sState.Value.NextCleanupStageId = 0;
        return stageId > 0;
    }

    /// <summary>Holds back the package offer of a newly reached stage until the player is back.</summary>
    public static void SuppressPackageStage(int newlyReachedStage) =>
        sState.Value.SuppressedPackageStage = Math.Max(sState.Value.SuppressedPackageStage, newlyReachedStage);

    public static int ConsumeSuppressedPackageStage()
    {
        var stage = sState.Value.SuppressedPackageStage;
        sState.Value.SuppressedPackageStage = 0;
        return stage;
    }

    /// <summary>Whether the next level may start. The last level or the last ticket switches the mode off.</summary>
    public static bool TryContinueDungeon(BattleType expectedType, ItemType ticketType, int currentLevel, int dungeonCount)
    {
        if (!IsOn || !IsAutoProgressDungeon || Battle?.Type != expectedType)
        {
            return false;
        }

        if (currentLevel >= dungeonCount)
        {
            TurnOff();
        }
        else if (EventRewardHelper.Count(ticketType) <= 0)
        {
            TurnOff(Strings.ERR_NOT_ENOUGH_TICKET);
        }

        return IsOn;
    }

    public static void ShowUnlockMessage()
    {
        if (BuildController.FindContentOpen(ContentType.AutoBattle) is { } row)
        {
            ExtensionComponents.ContentLockMessage(row.OpenType, row.OpenLevel);
        }
    }

    /// <summary>Plants the whole pouch, each seed on the emptiest farm, and stops when a tap plants nothing.</summary>
    public static void TickPlant()
    {
        if (!IsOn || !IsAutoBattleStage
            || TowerManager.InstanceOrNull is not { HasLanes: true } field
            || BattleManager.InstanceOrNull is not { IsBattle: true })
        {
            return;
        }

        while (field.SeedPouch is > 0 and var pouch && FindLowestAmmoFarm(field) is { } farm)
        {
            field.OnFarmClicked(farm);
            if (field.SeedPouch >= pouch)
            {
                return;
            }
        }
    }

    public static TowerController? FindLowestAmmoFarm(TowerManager tower)
    {
        TowerController? lowest = null;
        for (var i = 0; i < tower.Towers.Count; i++)
        {
            var farm = tower.Towers[i];
            if (farm.Exists() && farm.LaneIndex >= 0 && (lowest is null || farm.Ammo < lowest.Ammo))
            {
                lowest = farm;
            }
        }

        return lowest;
    }

    /// <summary>The first card that opens a skill, or else any card; -1 when none is offered.</summary>
    public static int PickDraftIndex(IReadOnlyList<CardDraftProto?>? candidates)
    {
        var offered = new List<int>();
        for (var i = 0; i < candidates?.Count; i++)
        {
            if (candidates[i] is { DraftType: DraftType.SkillOpen })
            {
                return i;
            }

            if (candidates[i] is not null)
            {
                offered.Add(i);
            }
        }

        return offered.Count > 0 ? offered[Rng.Range(0, offered.Count)] : -1;
    }

    private sealed class State
    {
        public bool IsOn { get; set; }
        public int SuppressedPackageStage { get; set; }
        public bool IsStageCarrotCleanup { get; set; }
        public int NextCleanupStageId { get; set; }
    }
}
