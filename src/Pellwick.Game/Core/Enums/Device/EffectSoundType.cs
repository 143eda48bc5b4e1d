/*
 * Numbers the interface sounds from 0 to 10 without gaps, so an unset value means None.
 */
namespace Pellwick.Game.Core;

/// <summary>The sound effects of the interface.</summary>
public enum EffectSoundType
{
    None = 0,
    Button = 1,
    GotChaGetItem = 2,
    UpgradeSound = 3,
    RabbitUpgrade = 4,
    ItemGet = 5,
    BuildUpgrade = 6,
    SeedGet = 7,
    BossDeadGroan = 8,
    BossDeadExplode = 9,
    MoonlightShift = 10,
}
