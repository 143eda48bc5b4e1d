/*
 * Starts, ends and restarts battles, and keeps the state of a stage battle in one shared State.
 * StartBattle refuses a missing description or a stage battle already running, then either changes
 * scene for a dungeon or builds the rig on the main panel. EndBattle takes the matching way back.
 * LeaveStage undoes a stage, both after a normal end and after a failed entry.
 */
namespace Pellwick.Game.Battle;

/// <summary>The door of every battle. A stage battle runs on the main screen's field; every other kind has a scene of its own.</summary>
public static class BattleController
{
    public const string BATTLE_RIG_PATH = "Prefab/UI/Battle/BattleRig";

    /// <summary>
    /// In unscaled seconds, so a paused or slowed game does not hold the entry open.
    /// </summary>
    private const float ENTERING_LATCH_TIMEOUT = 30;

    private static readonly PerRun<State> sState = new(() => new State());

    /// <summary>A stage battle runs in the main scene. Never true for a dungeon.</summary>
    public static bool IsRunning => sState.Value.IsRunning;

    /// <summary>An entry was announced and has neither started nor ended. It lapses by itself.</summary>
    public static bool IsEntering => sState.Value.IsEntering && Time.Unscaled - sState.Value.EnteringStartTime < ENTERING_LATCH_TIMEOUT;

    /// <summary>
    /// A second call starts the wait again from now.
    /// </summary>
    public static void BeginEntering() => (sState.Value.IsEntering, sState.Value.EnteringStartTime) = (true, Time.Unscaled);

    public static bool IsDungeon(BattleType type) => type != BattleType.Stage;

    public static bool StartBattle(BattleInfoBase? battleInfo)
    {
        // Cleared before the checks, so a refused start ends the entry as well.
        sState.Value.IsEntering = false;
        if (battleInfo is null)
        {
            return Refuse("battleInfo 가 null 이다.");
        }

        if (IsRunning)
        {
            return Refuse("이미 전투가 진행 중이다. EndBattle 이 먼저다.");
        }

        return IsDungeon(battleInfo.Type) ? StartDungeonBattle(battleInfo) : StartStageBattle(battleInfo);
    }

    /// <summary>
    /// True means that the scene change was asked for, not that the battle has begun.
    /// </summary>
    public static bool StartDungeonBattle(BattleInfoBase battleInfo)
    {
        GameInstanceManager.Instance.SetBattleInfo(battleInfo);
        GameInstanceManager.Instance.ChangeSceneAsync(SceneNames.BATTLE);
        return true;
    }

    /// <param name="newlyReachedStage">The stage that this battle opened, or 0.</param>
    public static void EndBattle(int newlyReachedStage = 0)
    {
        sState.Value.IsEntering = false;
        // IsRunning covers only stages, so a dungeon is known by its stored description. With
        // neither, only the entry is cleared.
        if (IsRunning)
        {
            EndStageBattle(newlyReachedStage);
        }
        else if (GameInstanceManager.InstanceOrNull is { NextBattleInfo: { } battle } game && IsDungeon(battle.Type))
        {
            if (battle.Type == BattleType.DailyWave)
            {
                DailyWaveSeasonContext.FinishAttempt();
            }

            game.SetBattleInfo(null);
            game.ChangeSceneAsync(SceneNames.MAIN);
        }
    }

    /// <summary>A dungeon is not ended first: loading its scene again rebuilds it, and a weekly-wave attempt stays open.</summary>
    public static bool RestartBattle(BattleInfoBase? battleInfo)
    {
        // A null description still ends the present battle before StartBattle refuses it.
        if (battleInfo is null || !IsDungeon(battleInfo.Type))
        {
            EndBattle();
        }

        return StartBattle(battleInfo);
    }

    /// <summary>
    /// Checks all it needs before it stores the description or creates the rig, so an early refusal
    /// leaves nothing to undo.
    /// </summary>
    private static bool StartStageBattle(BattleInfoBase battleInfo)
    {
        var state = sState.Value;
        if (MainRootPanel.InstanceOrNull is not { } panel)
        {
            return Refuse("MainRootPanel 을 찾을 수 없다.");
        }

        state.BattleRoot = panel.BattleUITransform;
        if (!state.BattleRoot.Exists())
        {
            return Refuse("MainRootPanel/InBattleUI 를 찾을 수 없다.");
        }

        if (state.BattleRoot.ActiveSelf)
        {
            return Refuse("비전투 상태인데 InBattleUI 가 활성화되어 있다.");
        }

        if (Assets.Load<Template>(BATTLE_RIG_PATH) is not { } rig)
        {
            return Refuse($"The template {BATTLE_RIG_PATH} is missing from the built-in resources.");
        }

        if (BattleHudCanvas.InstanceOrNull is null)
        {
            return Refuse("MainCanvas 아래의 BattleHudCanvas 를 찾을 수 없다.");
        }

        // The battle manager starts when it is enabled with a description stored, so that comes first.
        GameInstanceManager.Instance.SetBattleInfo(battleInfo);
        state.BattleRig = rig.InstantiateNamed();
        // Set before EnterBattle, so code that runs during the switch already sees a running
        // battle.
        state.IsRunning = true;
        if (panel.EnterBattle())
        {
            return true;
        }

        Refuse("MainRootPanel 의 InBattle 전환에 실패했다.");
        // The rig and description exist by now, so a failed switch must take them back, or the
        // next start would be refused as already running.
        LeaveStage();
        return false;
    }

    /// <summary>
    /// The order matters: the battle is torn down while its rig and description still exist, then
    /// LeaveStage removes them. The panel leaves last, when IsRunning is already false. Parts that
    /// may be gone by now are skipped.
    /// </summary>
    private static void EndStageBattle(int newlyReachedStage)
    {
        if (MainRootPanel.InstanceOrNull is { } panel)
        {
            WindowManager.InstanceOrNull?.UntrackWindowsAbove(panel);
        }

        BattleSceneManager.InstanceOrNull?.TeardownBattle();
        LeaveStage();
        SoundManager.InstanceOrNull?.PlayBgSound(BgmSoundType.Main);
        MainRootPanel.InstanceOrNull?.ExitBattle(newlyReachedStage);
    }

    /// <summary>
    /// Hides the root but keeps it, as it belongs to the panel, while the rig was made for this
    /// battle and is discarded. Leaving the root active would make the next start refuse.
    /// </summary>
    private static void LeaveStage()
    {
        var state = sState.Value;
        state.BattleRoot.OrNull()?.SetActive(false);
        state.IsRunning = false;
        state.BattleRig.OrNull()?.Discard();
        state.BattleRig = null;
        GameInstanceManager.Instance.SetBattleInfo(null);
    }

    /// <summary>
    /// Returns false so that a caller can log and refuse in one statement.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Log.Error($"[BattleController] {reason}");
        return false;
    }

    private sealed class State
    {
        /// <summary>
        /// Borrowed from the main panel and looked up anew at each stage start.
        /// </summary>
        public Node? BattleRoot { get; set; }
        public Node? BattleRig { get; set; }
        public bool IsRunning { get; set; }
        public bool IsEntering { get; set; }
        public float EnteringStartTime { get; set; }
    }
}
