namespace Pellwick.Game.Network;

/// <summary>Short forms of the two reports. A missing callback is skipped.</summary>
internal static class BackendDelegateExtension
{
    public static void ReportOk(this BackendDelegate? callback, string? json = BackendReply.EMPTY_JSON) =>
        callback?.Invoke(BackendReply.OK, null, json, null);

    public static void ReportError(this BackendDelegate? callback, string errorCode, string? json = BackendReply.EMPTY_JSON) =>
        callback?.Invoke(BackendReply.ERROR, errorCode, json, null);
}
