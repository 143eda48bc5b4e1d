namespace Pellwick.Game.Battle;

public sealed partial class TowerManager
{
    /// <summary>Seals the farm after the boss's warning, if the farm and the battle last that long.</summary>
    private static Routine CoSealFarm(TowerController farm, BattleControllerBase attacker, float duration, float warningTime)
    {
        if (warningTime > 0)
        {
            yield return Wait.Seconds(warningTime);
        }

        if (farm.Exists() && farm.BattleActiveType != BattleActiveType.Dead && BattleManager.InstanceOrNull is { IsBattle: true })
        {
            farm.Seal(attacker, duration);
        }
    }
}
