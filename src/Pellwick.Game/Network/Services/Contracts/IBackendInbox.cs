namespace Pellwick.Game.Network;

public interface IBackendInbox
{
    /// <summary>Lists the open mails as a <see cref="ResponseMailList"/>. An account has one inbox, whatever the code.</summary>
    void Items(string tableCode, BackendDelegate? callback);

    /// <summary>Marks mails as claimed. Fails when none could be; else a <see cref="ResponseConsumeMail"/> says which were.</summary>
    void ConsumeMultiItem(List<string> itemKeys, BackendDelegate? callback);
}
