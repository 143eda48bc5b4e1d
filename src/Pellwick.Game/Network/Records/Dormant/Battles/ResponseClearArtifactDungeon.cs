/*
 * Carries the state after an artifact dungeon clear; Apply stores the dungeon value, then the
 * ticket and gem counts.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseClearArtifactDungeon : ResponseCloudBase
{
    [JsonProperty("dungeon_artifact")] public int Dungeon_Artifact;
    [JsonProperty("artifactticket")] public int ArtifactTicket;
    [JsonProperty("artifactgem")] public int ArtifactGem;

    public void Apply()
    {
        Player.Dungeon_Artifact = Dungeon_Artifact;
        EventRewardHelper.SetCount(ItemType.ArtifactTicket, ArtifactTicket);
        // Unlike the ticket count, this goes through SetCountIfPositive.
        SetCountIfPositive(ItemType.ArtifactGem, ArtifactGem);
    }
}
