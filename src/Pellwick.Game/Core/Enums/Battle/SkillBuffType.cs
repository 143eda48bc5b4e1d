namespace Pellwick.Game.Core;

/// <summary>Buffs and debuffs applied by skills.</summary>
public enum SkillBuffType
{
    Atk = 0,
    Hp = 1,
    AtkSpeed = 2,
    MoveSpeed = 3,
    AtkRange = 4,
    Debuff_Atk = 5,
    Debuff_Hp = 6,
    Debuff_MoveSpeed = 7,
    Debuff_AtkSpeed = 8,
}
