/*
 * Carries two ticket counts and stamina after a battle is quit; Apply passes each through
 * SetCountIfPositive, where a missing member arrives as 0.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseSyncBattleQuit : ResponseCloudBase
{
    [JsonProperty("dnaticket")] public int DNATicket;
    [JsonProperty("artifactticket")] public int ArtifactTicket;
    [JsonProperty("stamina")] public int Stamina;

    public void Apply()
    {
        SetCountIfPositive(ItemType.DNATicket, DNATicket);
        SetCountIfPositive(ItemType.ArtifactTicket, ArtifactTicket);
        SetCountIfPositive(ItemType.Stamina, Stamina);
    }
}
