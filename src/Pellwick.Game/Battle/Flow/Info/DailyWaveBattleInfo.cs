namespace Pellwick.Game.Battle;

/// <summary>A weekly-wave run, which walks the dungeon table one row a wave.</summary>
public sealed class DailyWaveBattleInfo : BattleInfoBase
{
    public DailyWaveBattleInfo(int startDungeonID, WeeklyWaveEntryHelper.Kind entryKind, int adCountBefore)
        : base(BattleType.DailyWave, entryKind == WeeklyWaveEntryHelper.Kind.Ad)
    {
        EntryKind = entryKind;
        AdCountBefore = adCountBefore;
        SetupCurrentID(startDungeonID);
    }

    public DailyDungeonProto ProtoData { get; private set; } = null!;
    public StageProto StageProtoData { get; private set; } = null!;
    public int CurrentID { get; private set; }
    public WeeklyWaveEntryHelper.Kind EntryKind { get; }

    /// <summary>The video entries left before this one was watched, to give it back if the run is given up.</summary>
    public int AdCountBefore { get; }

    public override StageProto BattleStage => StageProtoData;

    /// <summary>The start id comes from the server, so one that the table lacks falls back to the first row.</summary>
    public void SetupCurrentID(int id)
    {
        CurrentID = DataManager.DailyDungeons.ContainsKey(id) ? id : 1;
        ProtoData = DataManager.DailyDungeons[CurrentID];
        StageProtoData = DataManager.Stages[ProtoData.StageID];
    }

    /// <summary>Moves to the next row. Past the last one it ends the battle and keeps the rows it has.</summary>
    public void UpdateInfo()
    {
        if (++CurrentID > DataManager.DailyDungeons.Count)
        {
            BattleManager.InstanceOrNull?.FinishBattle();
            return;
        }

        SetupCurrentID(CurrentID);
    }
}
