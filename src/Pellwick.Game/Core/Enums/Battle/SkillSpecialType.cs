namespace Pellwick.Game.Core;

/// <summary>The special upgrades of a farm skill.</summary>
public enum SkillSpecialType
{
    None = 0,
    Damage = 1,
    CoolTime = 2,
    DraftLevelUp = 3,
    DraftOpen = 4,
    Push = 5,
    Scale = 6,
    Range = 7,
    Stun = 8,
    Cold = 9,
}
