/*
 * Receives the tokens and identity of a signed-in player. Apply puts the tokens into the login
 * data of the game save and the id and nickname into UserManager.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseLogin : ResponseCloudBase
{
    /// <summary>
    /// Starts as an empty object so that Apply can read its members when the key is missing;
    /// PlayerData does the same.
    /// </summary>
    [JsonProperty("Token")] public TokenDataInfo TokenData = new();
    [JsonProperty("Player")] public PlayerDataInfo PlayerData = new();
    [JsonProperty("SocialId")] public string? SocialID;
    [JsonProperty("IsNewUser")] public bool IsNewUser;

    public void Apply()
    {
        // With no login data the tokens are not stored, but the id and nickname below still are.
        if (GameInstanceManager.Instance.GameSave.LastLoginData is { } login)
        {
            login.AccessToken = TokenData.AccessToken ?? "";
            login.RefreshToken = TokenData.RefreshToken ?? "";
        }

        UserManager.Instance.UID = PlayerData.UID ?? "";
        // Null, empty text and NO_NICKNAME keep the present nickname, unlike the id above, which
        // becomes empty when missing.
        if (PlayerData.Nickname is not (null or "" or FirebaseAccountManager.NO_NICKNAME))
        {
            UserManager.Instance.Nickname = PlayerData.Nickname;
        }
    }

    public sealed class TokenDataInfo
    {
        [JsonProperty("AccessToken")] public string? AccessToken;
        [JsonProperty("RefreshToken")] public string? RefreshToken;
    }

    public sealed class PlayerDataInfo
    {
        [JsonProperty("UserUniqueID")] public string? UID;
        [JsonProperty("OpenID")] public string? OpenID;
        [JsonProperty("Nickname")] public string? Nickname;
        [JsonProperty("PurchaseCount")] public int PurchaseCount;
        [JsonProperty("PurchaseTotalPrice")] public double PurchaseTotalPrice;
    }
}
