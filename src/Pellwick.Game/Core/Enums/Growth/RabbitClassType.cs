namespace Pellwick.Game.Core;

/// <summary>A rabbit's role in the lane.</summary>
public enum RabbitClassType
{
    Tank = 0,
    DamageDealer = 1,
    Support = 2,
}
