/*
 * Builds the story's two pages of three cuts each over a night wallpaper, with the skip button
 * added last. The helpers nest: a page places its cuts, a cut holds a picture with its actors and
 * caption, and an actor is one animated figure.
 */
namespace Pellwick.Game.Shell;

partial class PopupStory
{
    private const float FIRST_CUT_Y = 436;
    private const float CUT_PITCH = 388;

    private StoryPage mStory01 = null!, mStory02 = null!;

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Wallpaper(Tone.Night),
        Page(ui, out mStory01,
            Cut(ui, "story_1", Strings.STORY_1,
                Actor(ui, Cast.GARDENER, "attack1", -150),
                Actor(ui, Cast.FARMHAND, "idle", 160, facesRight: false)),
            Cut(ui, "story_2", Strings.STORY_2),
            Cut(ui, "story_3", Strings.STORY_3)),
        Page(ui, out mStory02,
            Cut(ui, "story_4", Strings.STORY_4),
            Cut(ui, "story_5", Strings.STORY_5,
                Actor(ui, Cast.COOK, "idle", -170),
                Actor(ui, Cast.GUARD, "idle", -10),
                Actor(ui, Cast.FARMHAND, "idle", 150, facesRight: false)),
            Cut(ui, "story_6", Strings.STORY_6,
                Actor(ui, Cast.APPRENTICE, "attack1", -230),
                Actor(ui, Cast.ARCHER, "attack1", -80),
                Actor(ui, Cast.KNIGHT, "attack1", 80))),
        ui.SmallButton(Tone.Blue, Strings.STORY_SKIP, OnClickSkip).Wide(160).At(Align.BottomRight, -24, 24));

    /// <summary>
    /// Cuts stack downwards from the first: the three sit at y 436, 48 and -340. The pitch of 388
    /// against a cut height of 372 leaves 16 between them. Names count from 1, while PlayCut is
    /// called with numbers from 0. A page starts hidden until the story routine shows it.
    /// </summary>
    private static RectNode Page(Layout ui, out StoryPage page, params RectNode[] cuts) => ui
        .Screen([.. cuts.Select((cut, i) => cut.Named(StoryPage.CutName(i + 1)).At(Align.Center, 0, FIRST_CUT_Y - i * CUT_PITCH))])
        .Having(page = new StoryPage()).Hidden();

    private static RectNode Cut(Layout ui, string picture, Words caption, params ReadOnlySpan<RectNode?> actors) =>
        ui.Picture(TitleArt.Get(picture)).Sized(672, 372).With(actors)
            .With(ui.Paper(ui.Strong(caption).FontSize(24)).Pad(new Insets(16, 8, 16, 12)).Wide(632).At(Align.Top, 0, -16));

    private static RectNode Actor(Layout ui, string rig, string clip, float x, bool facesRight = true) =>
        ui.Figure(rig, clip, scale: 0.8f, facesRight).At(Align.Bottom, x, 26);
}
