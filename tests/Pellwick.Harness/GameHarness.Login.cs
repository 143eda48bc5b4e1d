namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    private const float LOGIN_PATIENCE = 60;

    /// <summary>Whether the main scene is up and its loading canvas has gone.</summary>
    public bool IsOnMainScreen =>
        Read(static () => Scenes.ActiveName == SceneNames.MAIN && !GameInstanceManager.Instance.IsInSceneTransition);

    /// <summary>Counts the accounts named on this backend, where no two may share a nickname.</summary>
    private StrongBox<int> Nicknames => mOptions.SharedWith?.Nicknames ?? (field ??= new());

    /// <summary>From anywhere before it to the main screen, doing what a first start asks of the player on the way.</summary>
    public GameHarness EnterGame()
    {
        while (!Until(() => IsOnMainScreen || AwaitedClick() is not null, LOGIN_PATIENCE, "the main screen").IsOnMainScreen)
        {
            Click(AwaitedClick()!);
        }

        return Step(2).TopWindow is PopupChangeNickname ? GiveNickname($"Tester{++Nicknames.Value}") : this;
    }

    /// <summary>Fills in the open nickname window, and confirms.</summary>
    public GameHarness GiveNickname(string nickname) =>
        Click("PopupChangeNickname/Field").Type(nickname).Click("Submit").Click("Yes").Until(() => TopWindow is not GlobalPopupManager)
            .Settle();

    /// <summary>Sits through the stand-in for a rewarded video, which a click has just started.</summary>
    public GameHarness WatchVideo() =>
        Until(static () => VideoStandIn.Instance.IsShown).Until(static () => !VideoStandIn.Instance.IsShown).Step(2);

    /// <summary>Closes that stand-in before it has earned anything.</summary>
    public GameHarness SkipVideo() => Click("VideoStandIn/Close").Until(static () => !VideoStandIn.Instance.IsShown).Step(2);

    private string? AwaitedClick() => TopWindow switch
    {
        PopupStory => "Skip",
        TitleRootPanel title when title.Node.Find("Consent") is { ActiveSelf: true } => "Consent",
        _ => null,
    };
}
