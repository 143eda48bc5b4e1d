/*
 * Sends an effect whose particles have died back to EffectManager's pool.
 */
namespace Pellwick.Game.Battle;

public sealed class EffectAutoReturnToPool : ParticleWatcher<EffectManager>
{
    protected override void ReturnTo(EffectManager pool) => pool.ReturnToPool(Node);
}
