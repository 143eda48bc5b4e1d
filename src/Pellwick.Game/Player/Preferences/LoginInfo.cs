using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pellwick.Game.Player;

/// <summary>The login that the device remembers.</summary>
public sealed class LoginInfo
{
    [JsonProperty("platform")]
    public LoginPlatformType Type { get; set; } = LoginPlatformType.Guest;

    [JsonProperty("serverName")]
    public string ServerName { get; set; } = "";

    public string NationID { get; set; } = "";

    public string UserID { get; set; } = "";

    public string AccessToken { get; set; } = "";

    public string RefreshToken { get; set; } = "";

    public string AuthorizationCode { get; set; } = "";

    public bool IsAutoLogin { get; set; }

    public string SessionToken { get; set; } = "";

    // One unreadable member must not cost the player the tokens beside it.
    [OnError]
    private void OnError(StreamingContext context, ErrorContext error) => error.Handled = true;
}
