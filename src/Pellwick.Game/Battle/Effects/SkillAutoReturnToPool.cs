/*
 * Gives the node's SkillController back to the SkillManager that it is handed, and does nothing if
 * the node carries none.
 */
namespace Pellwick.Game.Battle;

public sealed class SkillAutoReturnToPool : ParticleWatcher<SkillManager>
{
    protected override void ReturnTo(SkillManager pool)
    {
        if (Node.Get<SkillController>() is { } skill)
        {
            pool.ReturnToPool(skill);
        }
    }
}
