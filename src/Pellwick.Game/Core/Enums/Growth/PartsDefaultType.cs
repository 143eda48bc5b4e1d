namespace Pellwick.Game.Core;

/// <summary>The base stat of a smart-farm part.</summary>
public enum PartsDefaultType
{
    SkillAtk = 0,
    SmartFarmHp = 1,
    RabbitAtk = 2,
    RabbitHp = 3,
}
