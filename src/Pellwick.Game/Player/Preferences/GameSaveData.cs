/*
 * Keeps device-local flags, counters and the remembered login in the preferences. Load fills the
 * marked fields and then calls OnAfterLoad, which decrypts the login text into LastLoginData; Save
 * calls OnBeforeSave first, so that the field holds the new ciphertext before it is written. Both
 * take LoginKey.Text, so a login reads back only under the key text that encrypted it.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>What the game remembers on this device between runs. The field names are the stored keys.</summary>
[SaveGamePrefix("Game")]
public sealed class GameSaveData : SaveData<GameSaveData>
{
    /// <summary>
    /// A marked field keeps its initial value when its key is missing or its stored text is
    /// unreadable or null.
    /// </summary>
    [SaveGameField] public bool AgreementShown;
    [SaveGameField] public bool PrivacyShown;
    [SaveGameField] public string EncryptedLoginDataJson = "";
    [SaveGameField] public bool HasLoggedInBefore;
    [SaveGameField] public LoginPlatformType LastLoginType = LoginPlatformType.Guest;
    [SaveGameField] public int AccountLinkNudgeStage;
    [SaveGameField] public string CachedDeviceID = "";
    [SaveGameField] public bool GoToReview;
    [SaveGameField] public DateTime ClientSessionLoginTime;
    [SaveGameField] public CameraAnimation CameraAnimation = CameraAnimation.Low;
    [SaveGameField] public bool ChatBigSize;
    [SaveGameField] public DateTime PushTokenUpdateTime;
    [SaveGameField] public bool PushPermissionAsked;
    [SaveGameField] public bool IsLastStageAnimation;
    [SaveGameField] public int StageNextPlayID;
    [SaveGameField] public int PlayTimeSpeed = 1;
    [SaveGameField] public int AdsCount;
    [SaveGameField] public OrderedDictionary<string, int> StageInterstitialFailCounts = [];
    [SaveGameField] public bool NewCostume;
    [SaveGameField] public int VillageSeenStage = -1;
    [SaveGameField] public bool BlessingPackageShown;

    /// <summary>The remembered login. It is stored only in encrypted form, and saving without one does not erase it.</summary>
    public LoginInfo? LastLoginData { get; set; }

    protected override void OnAfterLoad()
    {
        if (string.IsNullOrEmpty(EncryptedLoginDataJson))
        {
            return;
        }

        try
        {
            // Text that is not Base64, a failed decryption or malformed JSON leaves LastLoginData
            // null, and the load goes on without a login.
            LastLoginData = GameJson.Deserialize<LoginInfo>(AESEncryption.Decrypt(EncryptedLoginDataJson, LoginKey.Text));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or JsonException)
        {
            Log.Warning($"[SaveData] The remembered login cannot be read ({exception.GetType().Name}).");
        }
    }

    protected override void OnBeforeSave()
    {
        // Forgetting a login takes more than a null here: EncryptedLoginDataJson must be emptied
        // too, or the next load restores it.
        if (LastLoginData is not null)
        {
            EncryptedLoginDataJson = AESEncryption.Encrypt(GameJson.Serialize(LastLoginData), LoginKey.Text);
        }
    }
}
