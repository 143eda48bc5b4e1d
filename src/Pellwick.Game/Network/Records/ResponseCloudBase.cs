using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Base of every result record. An <c>Apply</c> only assigns: it never saves and raises no event.</summary>
public class ResponseCloudBase
{
    /// <summary>Zero on success; anything else is a game error.</summary>
    [JsonProperty("errorCode")] public NetworkError ErrorCode;

    [JsonProperty("error")] public string? ErrorReason;

    protected static UserData Player => UserManager.UserData;

    /// <summary>For a count that an answer leaves at zero when the call did not touch it.</summary>
    protected static void SetCountIfPositive(ItemType type, int count)
    {
        if (count > 0)
        {
            EventRewardHelper.SetCount(type, count);
        }
    }
}
