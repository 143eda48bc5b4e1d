/*
 * Saves an artifact's id, upgrade and pieces, while ProtoData finds the table row by ID at each
 * read and is not saved.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>An owned artifact.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ArtifactData
{
    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("upgrade")]
    public int Upgrade { get; set; }

    [JsonProperty("piece")]
    public int Piece { get; set; }

    public ArtifactProto ProtoData => DataManager.Artifacts[ID];
}
