namespace Pellwick.Backend.Http;

/// <summary>
/// A call that is turned down with a 4xx; its transaction is undone. The game retries on words such as "network"
/// and takes "NOT_FOUND" for a missing document, so a message never repeats what the caller sent.
/// </summary>
internal sealed class ServiceException(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static ServiceException Invalid(string what) => new(400, $"INVALID_ARGUMENT: {what}");

    public static ServiceException Refused(string code) => new(400, code);

    public static ServiceException Unauthenticated() => new(401, "UNAUTHENTICATED");

    public static ServiceException Denied() => new(403, "PERMISSION_DENIED");

    public static ServiceException MissingDocument() => new(404, "NOT_FOUND");
}
