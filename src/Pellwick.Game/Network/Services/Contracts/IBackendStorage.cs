namespace Pellwick.Game.Network;

/// <summary>The account's save document, one text field a save key.</summary>
public interface IBackendStorage
{
    void MultiLoad(MultiLoadParamWebGL loadParam, BackendDelegate? callback);

    void MultiLoad(object? loadParam, BackendDelegate? callback);

    void MultiSave(MultiSaveParamWebGL saveParam, BackendDelegate? callback);

    void MultiSave(object? saveParam, BackendDelegate? callback);

    void Save(string key, string? value, bool isPrivate, BackendDelegate? callback);

    void Load(string key, BackendDelegate? callback);
}
