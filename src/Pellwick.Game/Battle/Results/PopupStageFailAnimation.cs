/*
 * Supplies the defeat skit to the shared end banner: one clip for the title, rabbit and zombie,
 * and the moment of the hit. The base class reads these through the overrides.
 */
namespace Pellwick.Game.Battle;

/// <summary>After a loss: a zombie bowls a rabbit over and hops for joy.</summary>
public sealed class PopupStageFailAnimation : BattleEndBanner
{
    private static readonly Clip sSkit = new Clip("Fail")
        .Alpha("Title", (0.8f, 0), (1, 1))
        .MoveY("Title", (0.8f, 260), (1.15f, 0, Ease.InQuad), (1.28f, 26, Ease.OutQuad), (1.4f, 0, Ease.InQuad))
        .Rotate("Title", (1.7f, 0), (2, -7, Ease.OutBack))
        .MoveX("Rabbit", (0, -420), (0.5f, 0, Ease.OutCubic), (0.8f, 0), (1.2f, 70, Ease.OutQuad))
        .MoveY("Rabbit", (0.8f, 0), (1, 120, Ease.OutQuad), (1.2f, 36, Ease.InQuad))
        .Rotate("Rabbit", (0.8f, 0), (1.2f, 86, Ease.OutQuad))
        .MoveX("Zombie", (0, 420), (0.5f, 0, Ease.OutCubic), (1, 0), (1.5f, 50, Ease.OutQuad))
        .MoveY("Zombie", (1.6f, 0), (1.8f, 50, Ease.OutQuad), (2, 0, Ease.InQuad), (2.2f, 50, Ease.OutQuad), (2.4f, 0, Ease.InQuad))
        .Lasting(SECONDS);

    protected override bool IsClear => false;
    protected override Clip Skit => sSkit;
    /// <summary>
    /// Must match the clip: at 0.8 the rabbit starts to tip over, and the title starts to drop in.
    /// </summary>
    protected override float[] HitTimes => [0.8f];
}
