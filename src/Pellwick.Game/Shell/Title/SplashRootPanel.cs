/*
 * Shows a white screen with the maker's logo and the version, then moves on to the title scene.
 * OnAfterAdd starts one routine, which sets the version text, waits for the logo animation and a
 * short pause, and changes the scene. Build fills the label and the animator that the routine
 * uses.
 */
namespace Pellwick.Game.Shell;

/// <summary>Shows the version and plays the maker's logo once.</summary>
public sealed class SplashRootPanel : RootPanelBase
{
    private const float PAUSE_SECONDS = 0.2f;

    private static readonly Clip sLogo = new Clip("Logo").Scale("", (0, 0.6f), (0.3f, 1, Ease.OutBack)).Alpha("", (0, 0), (0.15f, 1))
        .Lasting(0.5f);

    private Label mText_Version = null!;
    private Animator mCorvelAnimation = null!;

    public override void OnAfterAdd()
    {
        base.OnAfterAdd();
        StartTask(CoSplashProcess());
    }

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Picture(Sprite.White).Tint(Tone.Paper.Face).Fill(),
        ui.Column(ui.Icon(TitleArt.Get("maker"), 300), ui.Strong(Strings.MAKER_NAME).FontSize(64)).Loose().Playing(sLogo)
            .As(out mCorvelAnimation),
        ui.Note(out mText_Version).At(Align.Bottom, 0, 40));

    private Routine CoSplashProcess()
    {
        mText_Version.Text = $"v{AppInfo.Current.Version}";
        // Yielding here holds the scene change until the 0.5 second logo clip ends; with the 0.2
        // second pause that makes about 0.7 seconds.
        yield return this.StartUIAnimation(mCorvelAnimation, isLock: false);
        yield return Wait.Seconds(PAUSE_SECONDS);
        GameInstanceManager.Instance.ChangeScene(SceneNames.TITLE);
    }
}
