/*
 * Carries a stamina count, which Apply passes on through SetCountIfPositive.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseStaminaRecover : ResponseCloudBase
{
    [JsonProperty("stamina")] public int Stamina;

    public void Apply()
    {
        SetCountIfPositive(ItemType.Stamina, Stamina);
    }
}
