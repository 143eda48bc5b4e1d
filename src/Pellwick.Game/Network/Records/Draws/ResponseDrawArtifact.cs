/*
 * Applies an artifact draw: the artifact gem count, the artifact table and, after duplicates, free
 * gems.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDrawArtifact : ResponseCloudBase
{
    [JsonProperty("artifactgem")] public int ArtifactGem;
    [JsonProperty("artifactdata")] public OrderedDictionary<int, ArtifactData>? ArtifactData;
    [JsonProperty("getitems", NullValueHandling = NullValueHandling.Ignore)] public List<int> GetItems = [];
    [JsonProperty("freegem")] public int FreeGem;

    /// <summary>Gems granted for duplicates.</summary>
    [JsonProperty("duplicatefreegem")] public int DuplicateFreeGem;

    public void Apply()
    {
        EventRewardHelper.SetCount(ItemType.ArtifactGem, ArtifactGem);
        Player.ArtifactData = ArtifactData ?? Player.ArtifactData;
        // DuplicateFreeGem only decides whether free gems changed; the value stored is FreeGem.
        // With 0 duplicates gems, FreeGem is ignored.
        if (DuplicateFreeGem > 0)
        {
            EventRewardHelper.SetCount(ItemType.FreeGem, FreeGem);
        }
    }
}
