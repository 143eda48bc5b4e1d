/*
 * Sends a rabbit skill whose particles have died back to its pool, provided its node has a
 * RabbitSkillController.
 */
namespace Pellwick.Game.Battle;

public sealed class RabbitSkillAutoReturnToPool : ParticleWatcher<RabbitSkillManager>
{
    protected override void ReturnTo(RabbitSkillManager pool)
    {
        if (Node.Get<RabbitSkillController>() is { } skill)
        {
            pool.ReturnToPool(skill);
        }
    }
}
