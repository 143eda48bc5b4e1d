namespace Pellwick.Game.Core;

/// <summary>The prize pools of the lucky gift.</summary>
public enum LuckyGiftType
{
    Normal = 0,
    Special_01 = 1,
    Special_02 = 2,
}
