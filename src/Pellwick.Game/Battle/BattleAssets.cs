/*
 * Registers the field's assets and then the effects, rabbits, monsters and farms as asset sources;
 * Runtime.Current must be set beforehand, since the effects need its content directory.
 */
namespace Pellwick.Game.Battle;

/// <summary>Everything that battles load by name.</summary>
public static class BattleAssets
{
    public static void Register()
    {
        FieldAssets.Register();
        Assets.AddSource(new EffectLibrary(Runtime.Current.Host.ContentDirectory));
        Assets.AddSource(new RabbitTemplates());
        Assets.AddSource(new MonsterTemplates());
        Assets.AddSource(new FarmTemplates());
    }
}
