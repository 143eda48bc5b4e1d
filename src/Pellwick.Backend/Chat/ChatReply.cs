/*
 * Writes a chat feed to the HTTP response, as one JSON answer or as an open event stream, and
 * disposes the feed at the end either way. Stream sends the history first, then forwards queued
 * events until the feed is completed or the request is aborted.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Pellwick.Backend.Chat;

/// <summary>Sends a feed as an event stream when that was asked for, and otherwise its history as plain JSON.</summary>
internal static class ChatReply
{
    private const string EVENT_STREAM = "text/event-stream";

    private static readonly TimeSpan sKeepAliveInterval = TimeSpan.FromSeconds(30);

    public static async Task Write(HttpContext context, ChatFeed feed)
    {
        using (feed)
        {
            await (context.Request.Headers.Accept.ToString().Contains(EVENT_STREAM)
                ? Stream(context, feed)
                : Dispatcher.WriteJson(context, StatusCodes.Status200OK, Json.Write(feed.History)));
        }
    }

    private static async Task Stream(HttpContext context, ChatFeed feed)
    {
        // Disposing the feed completes its queue, which ends the loop below, so an open stream
        // does not hold up a shutdown.
        using var stopping = context.RequestServices.GetRequiredService<IHostApplicationLifetime>()
            .ApplicationStopping.Register(feed.Dispose);
        // Keep-alives go through the queue, so this method's own flow stays the response's only
        // writer.
        using var keepAlive = new Timer(_ => feed.Push(ChatFeed.KEEP_ALIVE), null, sKeepAliveInterval, sKeepAliveInterval);

        context.Response.ContentType = EVENT_STREAM;
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.WriteAsync(ChatFeed.Put("/", feed.History), context.RequestAborted);
        await foreach (var serverEvent in feed.Events.ReadAllAsync(context.RequestAborted))
        {
            await context.Response.WriteAsync(serverEvent, context.RequestAborted);
        }
    }
}
