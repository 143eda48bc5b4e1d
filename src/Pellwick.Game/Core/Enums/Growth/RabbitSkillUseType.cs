namespace Pellwick.Game.Core;

/// <summary>When a rabbit skill fires.</summary>
public enum RabbitSkillUseType
{
    None = 0,
    Attack = 1,
    CoolTime = 2,
    Hit = 3,
}
