using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Player;

/// <summary>
/// Holds the signed-in player and the rules that span several members of the state. The rules work in memory: those named
/// Prepare collect the save keys they touch, CheckAndRotate save by themselves, and Ensure add what the tables call for.
/// </summary>
public sealed partial class UserManager : Service<UserManager>
{
    private static readonly PerRun<State> sState = new(() => new State());

    private (string Uid, int Rank) mStageRank = ("", 0);

    /// <summary>The current player. Null before the first login, which only code that can run that early needs to test.</summary>
    [AllowNull]
    public static UserData UserData
    {
        get => sState.Value.UserData!;
        set => sState.Value.UserData = value;
    }

    public static bool HasUserData => sState.Value.UserData is not null;

    /// <summary>While set, the roulette quests travel with every save.</summary>
    public static bool RouletteQuestDirty
    {
        get => sState.Value.RouletteQuestDirty;
        private set => sState.Value.RouletteQuestDirty = value;
    }

    public List<MailData> Mails { get; set; } = [];

    public string UID { get; set; } = "";

    public string Nickname { get; set; } = "";

    /// <summary>
    /// The player's place on the stage board as the server last answered it, whoever asked; 0 before that. Chat lines show it,
    /// and the server lets them show no other.
    /// </summary>
    public int StageRank
    {
        get => mStageRank.Uid == UID ? mStageRank.Rank : 0;
        set => mStageRank = (UID, value);
    }

    public string? GameUID => FirebasePlugin.Instance?.GetGameUid();

    public string? ServerID => FirebasePlugin.Instance?.GetServerId();

    public long TotalGem => EventRewardHelper.TotalGem;

    private static DateTime Now => GameInstanceManager.ServerTime;

    /// <summary>Adds each key that the collection lacks; does nothing without a collection.</summary>
    public static void AddSaveKey(ICollection<string>? saveKeys, params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            if (saveKeys is not null && !saveKeys.Contains(key))
            {
                saveKeys.Add(key);
            }
        }
    }

    /// <summary>The count of the first bucket of the type; a link value other than 0 must match the item's row too.</summary>
    public int GetItemValue(ItemType type, int linkValue = 0)
    {
        foreach (var (_, bucket) in UserData.ItemData)
        {
            var row = bucket.ProtoData;
            if (row.ItemType == type && (linkValue == 0 || row.LinkValue == linkValue))
            {
                return bucket.ItemCount;
            }
        }

        return 0;
    }

    /// <summary>Adds the keys when something changed, and passes that answer on.</summary>
    public static bool AddSaveKeyIf(bool isChanged, ICollection<string>? saveKeys, params ReadOnlySpan<string> keys)
    {
        AddSaveKey(saveKeys, isChanged ? keys : []);
        return isChanged;
    }

    private static void SaveIfPrepared(Func<ICollection<string>, bool> prepare)
    {
        var saveKeys = new List<string>();
        if (prepare(saveKeys))
        {
            NetworkManager.Instance.SaveEssential(saveKeys);
        }
    }

    private static bool IsReached(ContentOpenProto row) => ExtensionComponents.ConentOpenLevel(row.OpenType) >= row.OpenLevel;

    private static IEnumerable<ContentOpenProto> ContentRows(ContentType type) =>
        DataManager.ContentOpens.Values.Where(row => row.ContentType == type);

    private sealed class State
    {
        public UserData? UserData { get; set; }

        public bool RouletteQuestDirty { get; set; }

        public int DebugGuideDayOffset { get; set; }

        public int DebugWeeklyWeekOffset { get; set; }
    }
}
