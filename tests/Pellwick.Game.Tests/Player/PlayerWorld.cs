/*
 * Runs the game's player data without a real server. The constructor loads the tables, creates the
 * managers, signs in and repairs an empty UserData. Tests then change state, call Run so that
 * queued saves reach CloudDocument, and read its Fields back through Load. User data, server time
 * and the backend are static, so one world is disposed before the next is built.
 */
using System.Globalization;
using System.Net;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Tests.Player;

/// <summary>A signed-in game with the real tables and save queue, in front of a save document that is only a dictionary.</summary>
internal sealed class PlayerWorld : IDisposable
{
    private const float FRAME_SECONDS = 0.1f;

    private readonly Runtime mRuntime;

    /// <param name="editTables">Runs before the tables load.</param>
    public PlayerWorld(Action? editTables = null, string now = "2024-03-20T12:00Z", string opened = "2024-03-13T10:00Z")
    {
        mRuntime = new Runtime(new Host { Seed = 1 }
            .Provide(BackendSettings.FromBaseUrl("http://localhost"))
            .Provide<HttpMessageHandler>(Cloud));
        // Subscribed before the tables load, so whatever the load and the repair log also lands in
        // Logged.
        mRuntime.Logger.Written += Logged.Add;
        editTables?.Invoke();
        DataManager.LoadProtoData(DataManager.LoadDataAssets());

        var root = Node.Create("Managers");
        root.Add(new GameInstanceManager());
        root.Add(new NetworkManager());
        Manager = root.Add(new UserManager());
        NetworkManager.Backend.SetAuthTokens("token", "refresh", "uid");
        NetworkManager.Backend.SetCharacter("player", "1", new DateTimeOffset(Utc(opened)).ToUnixTimeMilliseconds());
        GameInstanceManager.ServerTime = Utc(now);
        UserManager.UserData = new UserData();
        // Runs last, since it checks the new user against the tables loaded above.
        Manager.Repair();
    }

    public CloudDocument Cloud { get; } = new();

    public List<LogEntry> Logged { get; } = [];

    public UserManager Manager { get; }

    /// <summary>
    /// Goes through the static each time, so it follows a test that replaces UserManager.UserData.
    /// </summary>
    public UserData User => UserManager.UserData;

    /// <summary>
    /// The text needs a zone such as Z. Without one the result has no UTC kind, and the
    /// constructor's conversion to Unix milliseconds would take it as local time.
    /// </summary>
    public static DateTime Utc(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    public static Dictionary<string, string> Texts(params IEnumerable<string> keys) =>
        SaveHelper.MultiSaveParam(keys).Items.ToDictionary(item => item.StorageKey, item => item.StorageValue ?? "");

    public static UserData? Load(IEnumerable<KeyValuePair<string, string>> fields)
    {
        var entries = fields.Select(entry => new MultiLoadDataInfo { Key = entry.Key, Value = entry.Value });
        var answer = new ResponseMultiDataLoad { Datas = [.. entries] };
        return SaveHelper.TryReadUserData(answer.Apply(), out var user) ? user : null;
    }

    public void Run(float seconds)
    {
        // Part of a frame counts as a whole one: Run(1) makes 10 steps, and 0.25 seconds would
        // make 3.
        for (var frame = 0; frame < seconds / FRAME_SECONDS; frame++)
        {
            mRuntime.Step(FRAME_SECONDS);
            Http.Current.WaitForAnswers(TimeSpan.FromSeconds(10));
        }
    }

    public void Dispose() => mRuntime.Dispose();

    internal sealed class CloudDocument : HttpMessageHandler
    {
        public Dictionary<string, string> Fields { get; } = [];

        public int Writes { get; private set; }

        public bool RefusesSaves { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var isSave = request.Method == HttpMethod.Patch;
            // A refused save changes neither Fields nor Writes; an accepted one overwrites only
            // the fields it names.
            if (isSave && !RefusesSaves)
            {
                Writes++;
                var body = GameJson.Parse(await request.Content!.ReadAsStringAsync(cancellationToken));
                foreach (var (key, value) in (JObject)body["fields"]!)
                {
                    Fields[key] = (string)value!["stringValue"]!;
                }
            }

            return new(isSave && RefusesSaves ? HttpStatusCode.BadRequest : HttpStatusCode.OK) { Content = new StringContent("{}") };
        }
    }
}
