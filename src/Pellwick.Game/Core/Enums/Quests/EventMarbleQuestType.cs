namespace Pellwick.Game.Core;

/// <summary>What a dice-board quest counts.</summary>
public enum EventMarbleQuestType
{
    UseDice = 0,
    ArrivalStartingPoint = 1,
}
