/*
 * Loads, checks and shows rewarded ads by unit id, with results arriving through events.
 */
namespace Pellwick.Game.Shell;

public interface IAdsService
{
    event Action? Initialized;

    event Action<AdEvent, AdInfo?>? Rewarded;

    void Initialize(string sdkKey, bool isVerbose);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId);
}
