namespace Pellwick.Backend;

/// <summary>The game's server: listening from <see cref="Start"/> until it is stopped or disposed.</summary>
public sealed partial class BackendServer : IDisposable
{
    private const string FREE_LOOPBACK_PORT = "http://127.0.0.1:0";

    private readonly FolderClaim mClaim;
    private readonly World mWorld;
    private readonly Dispatcher mDispatcher;
    private WebListener? mListener;
    private Routes? mRoutes;

    private BackendServer(BackendOptions options)
    {
        Clock = new BackendClock(options.Time);
        Faults = new FaultPlan(Clock);
        Urls = options.Urls.Count > 0 ? options.Urls : [FREE_LOOPBACK_PORT];
        mClaim = FolderClaim.Take(OwnerOnly.Folder(options.DataDirectory, DataFolder.IsOwn, DataFolder.KEEPER));
        try
        {
            mWorld = new World(options, Clock);
        }
        catch
        {
            mClaim.Dispose();
            throw;
        }

        mDispatcher = new Dispatcher(mWorld, Faults, options.OnError);
    }

    /// <summary>The addresses listened on, with their real ports and no trailing slash.</summary>
    public IReadOnlyList<string> Urls { get; private set; }

    public string BaseUrl => Urls[0];

    public static BackendServer Start(BackendOptions options)
    {
        var server = new BackendServer(options);
        try
        {
            server.Restart();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Closes the port and every open stream. The data stays.</summary>
    public void Stop()
    {
        mListener?.Dispose();
        mListener = null;
    }

    /// <summary>Listens again on the same addresses, whether or not the server was stopped.</summary>
    public void Restart()
    {
        Stop();
        mRoutes = new Routes(mWorld, mDispatcher);
        mListener = new WebListener(Urls, mRoutes.Map);
        Urls = mListener.Urls;
    }

    public void Dispose()
    {
        Stop();
        try
        {
            mWorld.Dispose();
        }
        finally
        {
            mClaim.Dispose();
        }
    }
}
