namespace Pellwick.Game.Network;

public interface IBackendPush
{
    void Change(bool pushEnabled, bool nightPushEnabled, BackendDelegate? callback);

    void Save(string token, bool pushEnabled, bool nightPushEnabled, BackendDelegate? callback);
}
