namespace Pellwick.Game.Core;

/// <summary>The buffs that a guild's level gives its members.</summary>
public enum GuildBuffType
{
    RabbitAtk = 0,
    RabbitHp = 1,
    SmartFarmHp = 2,
    SkillDamage = 3,
}
