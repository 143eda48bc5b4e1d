namespace Pellwick.Backend.Http;

/// <summary>A game function's "no". It travels inside a successful answer, and the game shows the code as a toast.</summary>
internal sealed class GameRefusal(int errorCode, string reason) : Exception(reason)
{
    public int ErrorCode { get; } = errorCode;
}
