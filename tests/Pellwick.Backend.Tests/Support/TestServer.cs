using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Pellwick.Backend.Tests.Support;

/// <summary>A real server on a free port with the fixture tables. A failure inside the server fails the test.</summary>
public abstract class TestServer : IDisposable
{
    /// <summary>A Wednesday in week 104.</summary>
    protected static readonly DateTime sStart = new(2025, 12, 31, 10, 0, 0, DateTimeKind.Utc);

    private readonly BackendOptions mOptions;

    protected TestServer(string content = "Fixtures")
    {
        mOptions = new BackendOptions
        {
            DataDirectory = Directory.CreateTempSubdirectory("pellwick-backend-").FullName,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, content),
            Time = new FakeTimeProvider(sStart),
            Seed = 7,
            OnError = Errors.Enqueue,
        };
        Server = BackendServer.Start(mOptions);
        Server.EditSettings(settings => settings.WelcomeGift.Clear());
    }

    protected BackendServer Server { get; private set; }

    protected string DataDirectory => mOptions.DataDirectory;

    protected ConcurrentQueue<Exception> Errors { get; } = [];

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected Player Stranger() => new(Server.BaseUrl);

    protected Task<Player> LogIn(string? credential = null) => Stranger().LogIn(credential ?? Guid.NewGuid().ToString());

    protected Task<Player[]> LogInMany(int count) => Task.WhenAll(Enumerable.Range(0, count).Select(_ => LogIn()));

    /// <summary>A new server on the same port and data, with nothing kept in memory.</summary>
    protected void Reboot()
    {
        Server.Dispose();
        Server = BackendServer.Start(mOptions with { Urls = Server.Urls });
    }
}
