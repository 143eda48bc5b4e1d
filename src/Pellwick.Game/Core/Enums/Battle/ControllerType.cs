namespace Pellwick.Game.Core;

/// <summary>The kind of a battle unit.</summary>
public enum ControllerType
{
    Tower = 0,
    Rabbit = 1,
    Monster = 2,
    Boss = 3,
    CardDraftRabbit = 4,
    Summon = 5,
}
