namespace Pellwick.Game.Core;

/// <summary>The action and animation state of a battle unit.</summary>
public enum BattleActiveType
{
    Idle = 0,
    Attack = 1,
    Skill_01 = 2,
    Skill_02 = 3,
    Dead = 4,
    Move = 5,
    WaitAttack = 6,
    Born = 7,
    AttackThreeHit = 8,
    AttackAfterMove = 9,
    Skill_02_Out = 10,
    Skill = 11,
}
