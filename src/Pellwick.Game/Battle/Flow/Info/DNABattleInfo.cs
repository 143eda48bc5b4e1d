namespace Pellwick.Game.Battle;

/// <summary>A climb through the DNA floors, one boss a floor. It starts a few floors below the player's best.</summary>
public sealed class DNABattleInfo : BattleInfoBase
{
    public DNABattleInfo(bool isAds = false) : base(BattleType.DNA, isAds)
    {
        var reached = Math.Min(Math.Max(UserManager.UserData.Dungeon_DNA, 1), DataManager.DNADungeons.Count);
        var start = reached - Math.Max(0, DataManager.GameSettings.DNADungeonStartFloorBacktrack);
        CurrentID = LastClearedID = Math.Max(0, start - 1);
        UpdateInfo();
    }

    public int CurrentID { get; private set; }
    public int LastClearedID { get; private set; }

    /// <summary>Floors beaten in this run.</summary>
    public int ClearedCount { get; private set; }

    public int CurrentStage { get; private set; }
    public DNADungeonProto ProtoData { get; private set; } = null!;
    public MonsterData? BossData { get; private set; }

    public override StageProto? BattleStage => DataManager.Stages.GetValueOrDefault(CurrentStage);
    public override bool HasLaneWaves => false;

    public static int ScaleBossStat(int baseValue, float configuredScale) =>
        Math.Max(1, TableMaths.Floor(baseValue * TableMaths.PositiveOrOne(configuredScale)));

    /// <summary>Moves to the next floor. Past the last one it ends the battle and keeps the floor it has.</summary>
    public void UpdateInfo()
    {
        if (++CurrentID > DataManager.DNADungeons.Count)
        {
            BattleManager.InstanceOrNull?.FinishBattle();
            return;
        }

        ProtoData = DataManager.DNADungeons[CurrentID];
        CurrentStage = ProtoData.StageID;
        BossData = BuildFloorBoss(ProtoData);
    }

    public void MarkCurrentFloorCleared()
    {
        LastClearedID = CurrentID;
        ClearedCount++;
    }

    /// <summary>The result is about the last floor beaten, not the one that was being fought.</summary>
    public void ReturnToLastClearedFloor()
    {
        CurrentID = LastClearedID;
        ProtoData = DataManager.DNADungeons[LastClearedID];
    }

    private static MonsterData? BuildFloorBoss(DNADungeonProto floor)
    {
        var lastWave = DataManager.Balances.GetValueOrDefault(floor.StageID) is [var first, ..] ? first.WaveMax - 1 : 0;
        if (DataManager.BuildDungeonBoss(floor.StageID, floor.BossID, lastWave) is not { BossData: { } row } boss)
        {
            return null;
        }

        var settings = DataManager.GameSettings;
        var hp = ScaleBossStat(ScaleBossStat(boss.HP, settings.DNADungeonBossHpScale), floor.BossHpMultiplier);
        var damage = ScaleBossStat(ScaleBossStat(boss.Damage, settings.DNADungeonBossAtkScale), floor.BossAtkMultiplier);
        return new MonsterData(damage, hp, boss.MoveSpeed, boss.AtkSpeed, row);
    }
}
