/*
 * Resolves a dungeon level to its row and then to the stage which that row names, so the battle
 * runs on that stage; an entry of kind Ad sets the base class's ads flag.
 */
namespace Pellwick.Game.Battle;

public sealed class MoonlightBattleInfo : BattleInfoBase
{
    public MoonlightBattleInfo(int level, MoonlightEntryHelper.Kind entryKind)
        : base(BattleType.Moonlight, entryKind == MoonlightEntryHelper.Kind.Ad)
    {
        ProtoData = DataManager.MoonlightDungeons[level];
        StageProtoData = DataManager.Stages[ProtoData.StageID];
        EntryKind = entryKind;
    }

    public MoonlightDungeonProto ProtoData { get; }
    public StageProto StageProtoData { get; }
    public MoonlightEntryHelper.Kind EntryKind { get; }

    public override StageProto BattleStage => StageProtoData;
}
