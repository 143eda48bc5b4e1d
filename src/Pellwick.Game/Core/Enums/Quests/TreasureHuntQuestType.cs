namespace Pellwick.Game.Core;

/// <summary>What a treasure-hunt quest counts.</summary>
public enum TreasureHuntQuestType
{
    Play = 0,
    FindSSS = 1,
}
