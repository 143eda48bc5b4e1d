namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    private const float LOGIN_PATIENCE = 60;

    /// <summary>Whether the main scene is up and its loading canvas has gone.</summary>
    public bool IsOnMainScreen => Read(static () => Scenes.ActiveName == SceneNames.MAIN && !GameInstanceManager.Instance.IsInSceneTransition);

    /// <summary>From anywhere before it to the main screen, doing what a first start asks of the player on the way.</summary>
    public GameHarness EnterGame()
    {
        while (!Until(() => IsOnMainScreen || AwaitedClick() is not null, LOGIN_PATIENCE, "the main screen").IsOnMainScreen)
        {
            Click(AwaitedClick()!);
        }

        return this;
    }

    /// <summary>Sits through the stand-in for a rewarded video, which a click has just started.</summary>
    public GameHarness WatchVideo() =>
        Until(static () => VideoStandIn.Instance.IsShown).Until(static () => !VideoStandIn.Instance.IsShown).Step(2);

    private string? AwaitedClick() => TopWindow switch
    {
        PopupStory => "Skip",
        TitleRootPanel title when title.Node.Find("Consent") is { ActiveSelf: true } => "Consent",
        _ => null,
    };
}
