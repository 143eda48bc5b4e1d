/*
 * Carries the artifact dungeon's row, looked up by id once at construction.
 */
namespace Pellwick.Game.Battle;

public sealed class ArtifactBattleInfo(int id, bool isAds = false) : BattleInfoBase(BattleType.Artifact, isAds)
{
    public ArtifactDungeonProto ProtoData { get; } = DataManager.ArtifactDungeons[id];
}
