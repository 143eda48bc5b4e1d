/*
 * Turns the body of a successful HTTP exchange into a typed object, and reports failure through
 * the return value.
 */
namespace Pellwick.Game.Network;

public static class WebRequestExtension
{
    private const char BYTE_ORDER_MARK = '\uFEFF';

    public static bool TryDeserialize<T>(this HttpExchange request, out T? result)
    {
        result = default;
        if (!request.IsSuccess)
        {
            return false;
        }

        // Only exceptions that IsBadData accepts become false; others reach the caller.
        try
        {
            result = WireJson.Read<T>(request.Body.Trim(BYTE_ORDER_MARK));
            return true;
        }
        catch (Exception e) when (WireJson.IsBadData(e))
        {
            Log.Exception(e);
            return false;
        }
    }
}
