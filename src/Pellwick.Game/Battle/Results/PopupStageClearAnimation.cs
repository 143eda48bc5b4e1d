/*
 * Supplies the victory skit to the shared end banner: one clip for the title, rabbit and zombie,
 * and the moments at which a hit lands. The base class reads these through the overrides.
 */
namespace Pellwick.Game.Battle;

/// <summary>After a win: a rabbit gives the last zombie three knocks, and the third sends it flying.</summary>
public sealed class PopupStageClearAnimation : BattleEndBanner
{
    private static readonly Clip sSkit = new Clip("Clear")
        .Scale("Title", (0.15f, 0), (0.55f, 1, Ease.OutBack), (2.2f, 1), (2.32f, 1.18f, Ease.OutQuad), (2.6f, 1, Ease.OutBack))
        .MoveX("Rabbit", (0, -420), (0.6f, 0, Ease.OutCubic), (2.35f, 0), (2.75f, 105, Ease.InOutQuad))
        .MoveY("Rabbit", (2.35f, 0), (2.55f, 110, Ease.OutQuad), (2.75f, 0, Ease.InQuad))
        .MoveX("Zombie", (0, 420), (0.6f, 0, Ease.OutCubic), (1, 0), (1.08f, 44), (1.45f, 0), (1.6f, 0), (1.68f, 60), (2.05f, 0), (2.2f, 0),
            (2.8f, 560))
        .MoveY("Zombie", (2.2f, 0), (2.8f, 620, Ease.OutQuad))
        .Rotate("Zombie", (1, 0), (1.08f, -18), (1.45f, 0), (1.6f, 0), (1.68f, -26), (2.05f, 0), (2.2f, 0), (2.8f, -500))
        .Scale("Zombie", (2.2f, 1), (2.8f, 0.2f)).Lasting(SECONDS);

    protected override bool IsClear => true;
    protected override Clip Skit => sSkit;
    /// <summary>
    /// These must match the clip: the zombie leaves its place at 1, 1.6 and 2.2, so moving a knock
    /// means changing both.
    /// </summary>
    protected override float[] HitTimes => [1, 1.6f, 2.2f];
}
