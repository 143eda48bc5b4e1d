namespace Pellwick.Game.Shell;

/// <summary>What can happen to a rewarded video. The reward and the close may come in either order.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    Clicked,
    RevenuePaid,
    Hidden,
    DisplayFailed,
    RewardReceived,
}
