namespace Pellwick.Game.Network;

public delegate void RemoteConfigCallback(bool isSuccess);
