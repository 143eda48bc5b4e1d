namespace Pellwick.Game.Shell;

/// <summary>
/// A card that slides in at the top of the screen, where a phone would show a banner of its own. It takes no touches, and waits
/// while a window's title stands where it would.
/// </summary>
public sealed class ServiceNotice : Service<ServiceNotice>, IView
{
    private static readonly Clip sSlide = new Clip("Notice")
        .MoveY("", (0, 240), (0.35f, 0, Ease.OutBack), (3.7f, 0), (4, 240, Ease.InQuad));

    /// <summary>The band at the top of the screen that the card takes, margin included.</summary>
    private const float BAND = 150;

    private const float SETTLE_SECONDS = 0.4f;
    private const float PATIENCE_SECONDS = 12;

    private Animator mCard = null!;
    private Label mText_Title = null!, mText_Detail = null!;

    /// <summary>The detail of the notice on screen, if any.</summary>
    public string? Message => mCard.Node.ActiveSelf ? mText_Detail.Text : null;

    public void Show(int title, string detail)
    {
        StopAllTasks();
        mText_Title.Text = StringTable.GetString(title);
        mText_Detail.Text = detail;
        StartTask(CoShow());
    }

    RectNode IView.Build(Layout ui) => ui.Screen(
        ui.Paper(
            ui.Row(
                ui.Icon(Skin.Star),
                ui.Column(
                    ui.Note(out mText_Title).Left(),
                    ui.Text(out mText_Detail).Left().Set<Label>(label => label.RichText = false)).Gap(0).Grow()))
            .Wide(560).At(Align.Top, 0, -Layout.MARGIN).Playing(sSlide).As(out mCard).Hidden());

    private bool CoversAWindow() =>
        mCard.Node.Parent is RectNode screen && WindowManager.Instance.TopWindowArea(screen) is { } window && window.YMax > screen.Rect.YMax - BAND;

    // A window that opens under the card sends it away, and it comes back once the title is clear. News that finds no room
    // for a while is dropped: the achievement itself is kept all the same.
    private Routine CoShow()
    {
        // A window that opens with the news has to be laid out and popped in before it can be measured.
        yield return Wait.RealSeconds(SETTLE_SECONDS);
        var giveUp = Time.Real + PATIENCE_SECONDS;
        while (true)
        {
            yield return Wait.Until(() => !CoversAWindow() || Time.Real >= giveUp);
            if (CoversAWindow())
            {
                yield break;
            }

            mCard.SetActive(true);
            mCard.Play(sSlide);
            yield return Wait.Until(() => mCard.NormalizedTime >= 1 || CoversAWindow());
            mCard.SetActive(false);
            if (mCard.NormalizedTime >= 1)
            {
                yield break;
            }
        }
    }
}
