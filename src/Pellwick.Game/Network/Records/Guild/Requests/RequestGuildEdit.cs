using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>A member left null stays as it is.</summary>
[CloudPath(ServerCodeType.Guild, "GuildEdit")]
public sealed class RequestGuildEdit(string? notice, int? icon = null, bool? autoJoin = null)
{
    [JsonProperty("notice")] public string? Notice = notice;
    [JsonProperty("icon")] public int? Icon = icon;
    [JsonProperty("autoJoin")] public bool? AutoJoin = autoJoin;
}
