/*
 * Holds the battle in play, sets the game speed from it, and supplies two steps of a scene change.
 * CoChangeSceneAsync calls ResetBattlePools before it loads the next scene and
 * CoWaitMainFieldReady after, while the loading canvas is still up. SetBattleInfo does not touch
 * the speed; that changes when UpdateTimeScale is called.
 */
namespace Pellwick.Game.Shell;

// The battle that is set up, and what a scene change does for the field.
public sealed partial class GameInstanceManager
{
    public const float MAIN_FIELD_WAIT_TIMEOUT = 5;

    private const int FASTEST_SPEED = 3;

    /// <summary>The battle about to start or being fought.</summary>
    public BattleInfoBase? NextBattleInfo { get; private set; }

    public bool IsBattleScene => !IsInSceneTransition && NextBattleInfo is not null;

    public void SetBattleInfo(BattleInfoBase? battleInfo) => NextBattleInfo = battleInfo;

    /// <summary>The player's chosen speed during a battle, and normal speed outside one.</summary>
    public void UpdateTimeScale()
    {
        // A missing BattleManager does not match this pattern, so a battle that is set up but has
        // no manager yet already gets the chosen speed.
        if (NextBattleInfo is null || BattleManager.InstanceOrNull is { IsBattle: false })
        {
            Time.Scale = 1;
        }
        else if (GameSave.PlayTimeSpeed is >= 1 and <= FASTEST_SPEED)
        {
            // A saved speed outside 1 to 3 reaches neither branch and leaves the scale as it was.
            Time.Scale = GameSave.PlayTimeSpeed;
        }
    }

    private static void ResetBattlePools()
    {
        TowerManager.Instance.Init();
        RabbitManager.Instance.Init();
        MonsterManager.Instance.Init();
        EffectManager.Instance.Init();
        RabbitSkillManager.Instance.Init();
        RabbitSkillSummonManager.Instance.Init();
        MissileManager.Instance.Init();
        DepthManager.Instance.Init();
        // These three may not exist at this point, and are then skipped.
        SkillManager.InstanceOrNull?.Init();
        LaserManager.InstanceOrNull?.Init();
        ExpManager.InstanceOrNull?.Init();
    }

    private static Routine CoWaitMainFieldReady(string sceneName)
    {
        if (sceneName != SceneNames.MAIN || BattleSceneManager.InstanceOrNull is not { } field)
        {
            yield break;
        }

        var timeLeft = MAIN_FIELD_WAIT_TIMEOUT;
        while (field.IsPreparingField && timeLeft > 0)
        {
            // Unscaled time keeps the limit at five real seconds whatever the battle speed.
            timeLeft -= Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        if (timeLeft <= 0)
        {
            Log.Error($"[GameInstanceManager] 메인 필드 준비가 {MAIN_FIELD_WAIT_TIMEOUT}초 안에 끝나지 않았다 — 로딩을 먼저 내린다(지형이 늦게 나타날 수 있다).");
        }
    }
}
