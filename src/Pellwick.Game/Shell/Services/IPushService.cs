/*
 * Requests a push token and manages topic subscriptions, reporting subscription errors by
 * callback.
 */
namespace Pellwick.Game.Shell;

public interface IPushService
{
    bool RegistersTokenAtStart { get; set; }

    ServiceCall RequestToken();

    void Subscribe(string topic, Action<string> onError);

    void Unsubscribe(string topic, Action<string> onError);
}
