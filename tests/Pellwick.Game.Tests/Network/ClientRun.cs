/*
 * Builds a small runtime around the network manager and steps it by hand for the network tests.
 * The public constructors choose between a real server and a scripted handler, and both go through
 * the private one. Time comes from a fake clock and moves in fixed frames, so waits measured in
 * seconds pass quickly. Managers are reached through statics, so with several runs alive the right
 * one must be made current first.
 */
using Microsoft.Extensions.Time.Testing;

namespace Pellwick.Game.Tests.Network;

/// <summary>A run that holds the pipeline, the windows it shows, a new player and nothing else of the game.</summary>
internal sealed class ClientRun : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so adding frames up does not drift: Play(30) is
    /// 240 steps.
    /// </summary>
    private const float FRAME_SECONDS = 0.125f;

    private readonly Runtime mRuntime;

    /// <summary>Talks to a real backend and starts signed out.</summary>
    public ClientRun(string baseUrl) : this(baseUrl, null)
    {
    }

    /// <summary>Talks to a script and starts signed in, without a session.</summary>
    public ClientRun(ScriptedServer server) : this(ScriptedServer.BASE_URL, server)
    {
        // The chained constructor has already set Client when this runs.
        Client.SetAuthTokens("id-token", "refresh-token", "uid");
        Client.SetCharacter("game-uid", "server", 1);
    }

    private ClientRun(string baseUrl, HttpMessageHandler? network)
    {
        var host = new Host { Seed = 1, Clock = Clock }.Provide(BackendSettings.FromBaseUrl(baseUrl));
        mRuntime = new Runtime(network == null ? host : host.Provide(network));
        mRuntime.Logger.Written += entry => Logs.Add(entry.Message);
        DataManager.LoadProtoData(DataManager.LoadDataAssets());
        var managers = Node.Create("Managers");
        managers.Add(new GameInstanceManager()).GameSave.LastLoginData = new LoginInfo();
        managers.Add(new EventManager());
        managers.Add(new UserManager());
        managers.Add(new ResourceManager());
        managers.Add(new SoundManager());
        managers.Add(new WindowManager());
        var ui = Layout.Kit;
        managers.AddChild(ui.Layer("Blocker", Layers.BLOCKER, ui.View(out NetworkClickBlocker blocker)));
        managers.AddChild(ui.Layer("GlobalPopup", Layers.GLOBAL_POPUP, ui.View<GlobalPopupManager>()));
        managers.AddChild(ui.Layer("Toasts", Layers.TOASTS, ui.View<ToastManager>()));
        Blocker = blocker;
        // The manager takes the blocker, so the view is built first; the backend is read only
        // after the manager exists.
        Net = managers.Add(new NetworkManager(blocker));
        Client = NetworkManager.Backend;
        UserManager.UserData = new UserData();
    }

    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    public List<string> Logs { get; } = [];

    public NetworkManager Net { get; }

    public NetworkClickBlocker Blocker { get; }

    public FirebasePlugin Client { get; }

    public bool IsQuitRequested => mRuntime.IsQuitRequested;

    public void MakeCurrent() => mRuntime.MakeCurrent();

    /// <summary>
    /// Waits in real time for outstanding answers before each step, so game time cannot run into
    /// timeouts while a real server is still working. A length between frames is rounded up: 0.2
    /// seconds takes two.
    /// </summary>
    public void Play(float seconds)
    {
        for (var played = 0f; played < seconds; played += FRAME_SECONDS)
        {
            mRuntime.MakeCurrent();
            Assert.True(Http.Current.WaitForAnswers(TimeSpan.FromSeconds(30)));
            mRuntime.Step(FRAME_SECONDS);
        }
    }

    public T Await<T>(T result) where T : Waitable
    {
        // A finished result returns without a step; otherwise the limit of 2000 frames allows 250
        // seconds of game time.
        for (var frame = 0; result.KeepWaiting; frame++)
        {
            Assert.True(frame < 2000, "The call never ended.");
            Play(FRAME_SECONDS);
        }

        return result;
    }

    /// <summary>Runs an operation of the client outside the pipeline.</summary>
    public BackendReply Call(Action<BackendDelegate> operation)
    {
        var reply = new BackendReply();
        operation(reply.Receive);
        return Await(reply);
    }

    /// <summary>
    /// Queues the save without the click blocker and does not wait for it; the caller decides when
    /// to await.
    /// </summary>
    public NetworkRequest<ResponseSimple> Save(params string[] keys) => Net.QueueMultiSave<ResponseSimple>(keys, block: false);

    public void Dispose() => mRuntime.Dispose();
}
