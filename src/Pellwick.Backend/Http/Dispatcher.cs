/*
 * Wraps a handler into the delegate that serves a web request. Handle asks the fault plan first;
 * without a fault, Run reads the body and calls the handler in a transaction, and the reply is
 * written afterwards. A planned fault may still run the handler, but its own status and body are
 * sent instead of the answer. Cancelled requests are aborted, and other exceptions go to
 * WriteFailure, which picks the error answer by type.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Pellwick.Backend.Http;

/// <summary>The road of every call: planned faults, the body, one transaction around the handler, then the answer.</summary>
internal sealed class Dispatcher(World world, FaultPlan faults, Action<Exception>? onError)
{
    /// <summary>
    /// The answer is serialised in the reply, after the transaction, so a handler should return
    /// finished data: a lazy query would run outside it.
    /// </summary>
    public RequestDelegate Handle(string name, Func<Call, object?> handler) =>
        Handle(name, handler, (context, answer) => WriteJson(context, StatusCodes.Status200OK, Json.Write(answer)));

    /// <summary>For a call whose answer is not plain JSON. <paramref name="reply"/> runs after the commit.</summary>
    public RequestDelegate Handle<T>(string name, Func<Call, T> handler, Func<HttpContext, T, Task> reply) => async context =>
    {
        try
        {
            var fault = await faults.Intercept(name, context.RequestAborted);
            if (fault is null)
            {
                await reply(context, await Run(context.Request, handler));
                return;
            }

            // Such a fault lets the call take effect while the client is told otherwise. No reply
            // will use the answer, so one that holds resources is released here.
            if (fault.RunsCall && await Run(context.Request, handler) is IDisposable unsent)
            {
                unsent.Dispose();
            }

            await WriteJson(context, fault.Status, fault.Body);
        }
        catch (Exception error) when (error is OperationCanceledException || context.RequestAborted.IsCancellationRequested)
        {
            // Nobody is waiting for an answer any more, and onError is not told.
            context.Abort();
        }
        catch (Exception error)
        {
            await WriteFailure(context, error);
        }
    };

    public static Task WriteError(HttpContext context, int status, string message) =>
        WriteJson(context, status, Json.Write(new { error = new { code = status, message } }));

    public static Task WriteJson(HttpContext context, int status, string json) => Write(context, status, "application/json", json);

    public static Task Write(HttpContext context, int status, string mediaType, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = $"{mediaType}; charset=utf-8";
        // Counted in bytes, not characters: "é" is one character but two bytes.
        context.Response.ContentLength = bytes.Length;
        return context.Response.Body.WriteAsync(bytes).AsTask();
    }

    private static async Task<Args> ReadBody(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        // An empty body stands for an empty object, so calls without arguments need not send one.
        if (body.Length == 0)
        {
            return new Args([]);
        }

        // The buffer is usually longer than what was written to it, so it is cut to the body's
        // length.
        var bytes = body.GetBuffer().AsSpan(0, (int)body.Length);
        // JSON is tried first whatever the content type says; a form is read only if the request
        // declares one.
        var parsed = Json.TryParseObject(bytes) ?? (request.HasFormContentType ? ParseForm(bytes) : null);
        return new Args(parsed ?? throw ServiceException.Invalid("the body must be a JSON object"));
    }

    /// <summary>
    /// Field values all become JSON strings, so Args refuses them where it wants a number or a
    /// flag. A repeated field is joined: a=1&amp;a=2 gives "1,2".
    /// </summary>
    private static JsonObject ParseForm(ReadOnlySpan<byte> body) =>
        new(QueryHelpers.ParseQuery(Encoding.UTF8.GetString(body))
            .Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value.ToString())));

    private async Task<T> Run<T>(HttpRequest request, Func<Call, T> handler)
    {
        // The body is read before the transaction begins, so a slow upload does not hold it open.
        // The clock is read once per call, which gives the handler one steady Now.
        var args = await ReadBody(request);
        return world.Database.Transact(() => handler(new Call(request, args, world.Clock.UtcNow, world.SignIn.Authenticate)));
    }

    private Task WriteFailure(HttpContext context, Exception error)
    {
        switch (error)
        {
            case GameRefusal refusal:
                var result = new { errorCode = refusal.ErrorCode, error = refusal.Message };
                return WriteJson(context, StatusCodes.Status200OK, Json.Write(new { Result = result }));
            case ServiceException refusal:
                return WriteError(context, refusal.Status, refusal.Message);
            case BadHttpRequestException bad:
                var tooLarge = bad.StatusCode == StatusCodes.Status413PayloadTooLarge;
                return WriteError(context, bad.StatusCode, tooLarge ? "BODY_TOO_LARGE" : "BAD_REQUEST");
            // The connection broke midway through the answer, which is not reported as an error.
            case IOException when context.Response.HasStarted:
                return Task.CompletedTask;
            default:
                onError?.Invoke(error);
                // Once the response has started, its status can no longer change, so the error
                // goes to onError alone.
                return context.Response.HasStarted
                    ? Task.CompletedTask
                    : WriteError(context, StatusCodes.Status500InternalServerError, "INTERNAL");
        }
    }
}
