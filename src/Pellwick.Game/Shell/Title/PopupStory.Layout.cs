namespace Pellwick.Game.Shell;

partial class PopupStory
{
    private StoryPage mStory01 = null!, mStory02 = null!;

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Wallpaper(Tone.Night),
        Page(ui, out mStory01, Cut(ui, Strings.STORY_1), Cut(ui, Strings.STORY_2), Cut(ui, Strings.STORY_3)),
        Page(ui, out mStory02, Cut(ui, Strings.STORY_4), Cut(ui, Strings.STORY_5), Cut(ui, Strings.STORY_6)),
        ui.SmallButton(Tone.Blue, Strings.STORY_SKIP, OnClickSkip).Wide(160).At(Align.BottomRight, -Layout.MARGIN, Layout.MARGIN));

    private static RectNode Page(Layout ui, out StoryPage page, params RectNode[] cuts) => ui
        .Screen([.. cuts.Select((cut, index) => cut.Named(StoryPage.CutName(index + 1)).At(Align.Center, 0, 432 - index * 392))])
        .Having(page = new StoryPage()).Hidden();

    private static RectNode Cut(Layout ui, int caption) => ui.Paper(ui.Text(caption)).Sized(672, 372);
}
