namespace Pellwick.Game.Battle;

/// <summary>The shares by which the player's artifacts and collections weaken every monster. They cannot change during a battle.</summary>
public readonly record struct MonsterWeakening(float Damage, float Hp, float AtkSpeed, float MoveSpeed)
{
    public static MonsterWeakening OfPlayer() => new(
        Sum(ArtifactType.MonsterAtk, RabbitCollectionType.MonsterAtkDecrease),
        Sum(ArtifactType.MonsterHp, RabbitCollectionType.MonsterHpDecrease),
        Sum(ArtifactType.MonsterAtkSpeed, RabbitCollectionType.MonsterAtkSpeedDecrease),
        Sum(ArtifactType.MonsterMoveSpeed, RabbitCollectionType.MonsterMoveSpeedDecrease));

    private static float Sum(ArtifactType artifact, RabbitCollectionType collection) =>
        StatusHelper.GetArtifactValue(artifact) + StatusHelper.GetRabbitCollectionValue(collection);
}
