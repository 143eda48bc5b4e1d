namespace Pellwick.Game.Network;

public interface IBackendRemoteConfig
{
    /// <summary>Loads a configuration document. A load that fails leaves the cached values as they were.</summary>
    void Init(string tableCode, RemoteConfigCallback? callback);

    /// <summary>Empty when the table or the key is not cached.</summary>
    string GetString(string tableCode, string key);

    string GetJson(string tableCode, string key);
}
