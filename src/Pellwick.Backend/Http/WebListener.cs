using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Pellwick.Backend.Http;

/// <summary>A bare web server: no configuration sources, no watchers, and no logging, since a stream's address holds a token.</summary>
internal sealed class WebListener : IDisposable
{
    public const int MAX_BODY_BYTES = 2 * 1024 * 1024;

    // A load names every save key in its address.
    private const int MAX_REQUEST_LINE_BYTES = 32 * 1024;

    private static readonly TimeSpan sShutdownGrace = TimeSpan.FromMilliseconds(250);

    private readonly WebApplication mApp;

    public WebListener(IReadOnlyList<string> urls, Action<IEndpointRouteBuilder> mapRoutes)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = sShutdownGrace);
        builder.WebHost.UseKestrelCore().UseUrls([.. urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MAX_BODY_BYTES;
            kestrel.Limits.MaxRequestLineSize = MAX_REQUEST_LINE_BYTES;
        });

        mApp = builder.Build();
        mapRoutes(mApp);
        try
        {
            Complete(() => mApp.StartAsync());
        }
        catch (Exception error)
        {
            // Read before the web server is let go of: it has reported the addresses that it bound so far.
            ListenRefusedException? refusal = null;
            try
            {
                refusal = RefusalOf(urls, () => mApp.Urls.Count, error);
            }
            catch (Exception unread) when (unread is InvalidOperationException or ObjectDisposedException)
            {
                // The failure is told as it came.
            }
            finally
            {
                Complete(() => mApp.DisposeAsync().AsTask());
            }

            if (refusal is null)
            {
                throw;
            }

            throw refusal;
        }

        Urls = [.. mApp.Urls];
    }

    public IReadOnlyList<string> Urls { get; }

    public void Dispose() => Complete(async () =>
    {
        await mApp.StopAsync();
        await mApp.DisposeAsync();
    });

    /// <summary>
    /// The web server binds the addresses in order, each reported once it is bound, but names none in most of its failures to bind: the
    /// first that it has not reported is the one that failed.
    /// </summary>
    /// <param name="bound">How many addresses the web server has reported, asked only of a failure to bind.</param>
    private static ListenRefusedException? RefusalOf(IReadOnlyList<string> urls, Func<int> bound, Exception error)
    {
        var socket = error;
        while (socket is not null and not SocketException)
        {
            socket = socket.InnerException;
        }

        if (socket is not SocketException refused)
        {
            return null;
        }

        var failed = bound();
        return failed >= urls.Count ? null
            : new ListenRefusedException(urls[failed], ListenAddress.RefusalOf(urls[failed], refused, isFirst: failed == 0), error);
    }

    // On the pool, so that nothing comes back to the synchronization context of the thread that is waiting.
    private static void Complete(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves the process's signals to the program that started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
