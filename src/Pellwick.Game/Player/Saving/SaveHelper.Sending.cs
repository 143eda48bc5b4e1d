namespace Pellwick.Game.Player;

public static partial class SaveHelper
{
    /// <summary>Queues a save of the keys. Nothing is undone when it fails; <see cref="SaveTransaction"/> does that.</summary>
    public static NetworkRequest<ResponseSimple> Save(IEnumerable<string> keys, bool block) =>
        NetworkManager.Instance.QueueMultiSave<ResponseSimple>(keys, block);
}
