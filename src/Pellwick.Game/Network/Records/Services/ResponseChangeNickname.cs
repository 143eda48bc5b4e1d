/*
 * Receives the changed nickname; Apply stores it, turning null into an empty string.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseChangeNickname : ResponseCloudBase
{
    [JsonProperty("nickname")] public string? Nickname;

    public void Apply()
    {
        UserManager.Instance.Nickname = Nickname ?? "";
    }
}
