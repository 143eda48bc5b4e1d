/*
 * Looks up the poison dungeon's row by id and then the stage it names, which the battle runs on;
 * the row must be read first.
 */
namespace Pellwick.Game.Battle;

public sealed class PoisonBattleInfo : BattleInfoBase
{
    public PoisonBattleInfo(int id, bool isAds = false) : base(BattleType.Poison, isAds)
    {
        ProtoData = DataManager.PoisonDungeons[id];
        StageProtoData = DataManager.Stages[ProtoData.StageID];
    }

    public PoisonDungeonProto ProtoData { get; }
    public StageProto StageProtoData { get; }

    public override StageProto BattleStage => StageProtoData;
}
