/*
 * Stands in for a push service by recording a made-up token and the subscribed topics in one
 * LocalFile. Topic changes go through SaveIf, and onError is left uncalled.
 */
namespace Pellwick.Game.Shell;

/// <summary>Keeps a token and the topics in the profile folder. No message ever arrives.</summary>
public sealed class DesktopPush : IPushService
{
    private readonly LocalFile<State> mFile = new("push.json");

    public bool RegistersTokenAtStart { get; set; } = true;

    public IReadOnlyCollection<string> Topics => mFile.Value.Topics;

    public ServiceCall RequestToken()
    {
        if (mFile.Value.Token is null)
        {
            mFile.Value.Token = Guid.NewGuid().ToString("N");
            mFile.Save();
        }

        return new ServiceCall().Succeed(mFile.Value.Token);
    }

    public void Subscribe(string topic, Action<string> onError) => SaveIf(mFile.Value.Topics.Add(topic));

    public void Unsubscribe(string topic, Action<string> onError) => SaveIf(mFile.Value.Topics.Remove(topic));

    private void SaveIf(bool hasChanged)
    {
        // SortedSet's Add and Remove return false when nothing changed, so subscribing twice to
        // one topic writes once.
        if (hasChanged)
        {
            mFile.Save();
        }
    }

    private sealed class State
    {
        public string? Token { get; set; }
        /// <summary>
        /// Without a setter, Json.NET fills this existing set on load, which keeps the ordinal
        /// comparer.
        /// </summary>
        public SortedSet<string> Topics { get; } = new(StringComparer.Ordinal);
    }
}
