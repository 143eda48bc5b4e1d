namespace Pellwick.Game.Battle;

public sealed partial class BattleManager
{
    /// <summary>One floor's boss has gone and the next is not there yet.</summary>
    public bool IsDNABossTransition { get; private set; }

    /// <summary>Climbs a floor: the next boss stands where the beaten one fell, unless that was the top floor.</summary>
    public void AdvanceDNABoss(DNABattleInfo battleInfo, Vector3 spawnPosition)
    {
        if (IsDNABossTransition)
        {
            return;
        }

        IsDNABossTransition = true;
        var clearedFloor = battleInfo.ProtoData;
        battleInfo.MarkCurrentFloorCleared();
        battleInfo.UpdateInfo();
        if (battleInfo.BossData is not { } boss)
        {
            FinishBattle();
        }
        else if (mIsBattle)
        {
            UI.UpdateDNA(battleInfo);
            GrantDNABossChangeSeed(clearedFloor, spawnPosition);
            MonsterManager.Instance.CreateOrGetDNABoss(boss, boss.ResourcesName, spawnPosition);
        }

        IsDNABossTransition = false;
    }

    private static void GrantDNABossChangeSeed(DNADungeonProto clearedFloor, Vector3 spawnPosition)
    {
        if (clearedFloor.SeedCount > 0)
        {
            TowerManager.InstanceOrNull?.GrantSeedBurst(clearedFloor.SeedCount, spawnPosition);
        }
    }
}
