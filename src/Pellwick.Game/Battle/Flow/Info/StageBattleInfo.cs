/*
 * Holds a stage battle's row, looked up by id once at construction, and the ticket string it was
 * given.
 */
namespace Pellwick.Game.Battle;

public sealed class StageBattleInfo(int id, bool isAds = false, string battleTicket = "") : BattleInfoBase(BattleType.Stage, isAds)
{
    public StageProto ProtoData { get; } = DataManager.Stages[id];
    public string BattleTicket { get; } = battleTicket;

    public override StageProto BattleStage => ProtoData;
}
