/*
 * Numbers the farm skills from 0 to 22 without gaps, the layout that EnumList.GetFast needs to use
 * a key as a position; the default value is CarrotMissile, not an empty choice.
 */
namespace Pellwick.Game.Core;

/// <summary>The individual farm skills.</summary>
public enum SkillBattleDetailType
{
    CarrotMissile = 0,
    CarrotMachineGun = 1,
    CarrotRoket = 2,
    CarrotShotGun = 3,
    Cabbage = 4,
    FireCabbage = 5,
    CabbageCone = 6,
    Laser = 7,
    Satlight = 8,
    CurveLaser = 9,
    Lighting = 10,
    ElectronicBall = 11,
    ElectronicWave = 12,
    Fireball = 13,
    FireLaser = 14,
    FireShotGun = 15,
    IceCarrot = 16,
    IceFlower = 17,
    IceCarrotShower = 18,
    PoisonMushroom = 19,
    PoisonCloud = 20,
    ParalysisMushroom = 21,
    Meteor = 22,
}
