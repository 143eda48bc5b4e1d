/*
 * Carries a user record; Apply installs it, or keeps the current one when null.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseInitUser : ResponseCloudBase
{
    [JsonProperty("userdata")] public UserData? UserData;

    public void Apply()
    {
        UserManager.UserData = UserData ?? UserManager.UserData;
    }
}
