namespace Pellwick.Game.Chat;

/// <summary>Told of everything on the main thread.</summary>
public interface IChatListener
{
    void OnConntected();

    void OnDisconnected();

    void OnSubscribed(ChatInfoModel info);

    void OnError(ChatErrorModel error);

    void OnPublicMessage(ChatInfoModel info, string message);
}
