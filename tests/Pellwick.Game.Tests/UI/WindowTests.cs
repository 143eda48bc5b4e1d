/*
 * Drives the window stack of a running game through the pointer and the keys, and checks which
 * window is on top, which one darkens the screen and which answers have arrived. Each test gets
 * its own game, since xUnit builds the class anew for each one and disposes it afterwards. Windows
 * made by the tests hang on a private layer one step above the scene, while messages and the
 * blocker come from the game's own managers. Calls on the harness are chained, and a missing
 * Settle is often deliberate, because it leaves an animation or a scene change half done.
 */
namespace Pellwick.Game.Tests.UI;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the game is up before the layer below asks the kit
    /// for a node.
    /// </summary>
    private readonly GameHarness mGame = GameHarness.Start();
    private readonly RectNode mLayer = Layout.Kit.Layer("Test", Layers.SCENE + 1);

    public WindowTests() => mLayer.SetParent(null);

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void The_kit_shows_every_piece()
    {
        Layout.Create<KitGallery>(mLayer).OpenPopup();
        mGame.Shot("kit-surfaces").Click("Controls").Shot("kit-controls").Click("Lists").Shot("kit-lists").Back().Settle();

        Layout.Create<Sheet>(mLayer).OpenWithBottomAnimation();
        ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC, isError: true);
        mGame.Shot("kit-sheet").Click("Close").Settle();

        // The message that carries a price is shot after two seconds of play.
        GlobalPopupManager.Instance.Open(Strings.TITLE_NOTICE, Strings.POPUP_EXIT_GAME_DESC, ItemType.FreeGem, 1500, Strings.BUY);
        mGame.Play(2).Shot("kit-message");
    }

    [Fact]
    public void Only_the_top_window_reacts_and_the_back_key_unwinds_them_one_at_a_time()
    {
        // The gallery lies under the message, so its Tab1 must not be clickable even after
        // everything has settled.
        var gallery = Layout.Create<KitGallery>(mLayer);
        gallery.OpenPopup();
        var answer = GlobalPopupManager.Instance.Open("", "Sure?", "Yes", "No");
        Assert.False(mGame.Settle().CanClick("Tab1"));

        // Two requests to go back come without a pause. The first answers the message with false,
        // and the second must not reach the gallery, whose tab can then be clicked again.
        mGame.Back().Press(Key.Escape).Settle();
        Assert.True(answer is { IsDone: true, Value: false });
        Assert.True(mGame.CanClick("Tab1"));

        // The corner lies outside the gallery's content, and a click there closes it.
        mGame.ClickAt(new Vector2(4, 4)).Settle();
        Assert.False(gallery.IsCanvasActive);
    }

    [Fact]
    public void Stacked_windows_darken_the_screen_once_and_hand_the_backdrop_down_when_the_top_leaves()
    {
        var gallery = Layout.Create<KitGallery>(mLayer);
        gallery.OpenPopup();
        GlobalPopupManager.Instance.Open("", "Sure?", "Yes", "No");
        mGame.Settle();
        // The pair reads gallery, then message: only the upper window may darken, or the two
        // backdrops would add up.
        Assert.Equal((false, true), (Darkens(gallery), Darkens(GlobalPopupManager.Instance)));

        mGame.Click("No").Settle();
        Assert.True(Darkens(gallery));
    }

    [Fact]
    public void A_window_opened_again_while_it_closes_stays_and_answers()
    {
        var below = mGame.TopWindow;
        var coupon = MainWindowLinker.Instance.PopupCoupon;
        coupon.OpenPopup();
        // There is no Settle after Escape, so the window is still closing when it is opened again
        // below.
        mGame.Settle().Press(Key.Escape);

        var again = coupon.OpenPopup();
        Assert.Same(coupon, mGame.Settle().TopWindow);

        mGame.Click("PopupCoupon/Close").Settle();
        // The second opening has its own answer, which must come from the real close and not be
        // lost with the interrupted one.
        Assert.True(again.IsDone);
        Assert.Same(below, mGame.TopWindow);
    }

    [Fact]
    public void A_second_message_waits_for_the_first_to_be_answered_even_at_time_scale_0()
    {
        // Stopped time would hang any window whose animation or queue ran on scaled time.
        Time.Scale = 0;
        var first = GlobalPopupManager.Instance.Open("", "First", "Yes", "No");
        var second = GlobalPopupManager.Instance.Open("", "Second", "Yes", "No");

        Assert.True(mGame.Click("Yes").Settle().Shows("Second"));
        Assert.True(first.Value);
        Assert.False(second.IsDone);
        // The second message is answered only here, which shows that the click on Yes did not
        // count for both.
        mGame.Click("No").Until(() => second.IsDone);
    }

    [Fact]
    public void The_blocker_stays_under_a_message_and_leaves_after_it()
    {
        var below = mGame.TopWindow;
        NetworkManager.Instance.SetBlock(true);
        GlobalPopupManager.Instance.Open("", "Oops", "OK");
        NetworkManager.Instance.SetBlock(false);
        // One block is released twice. The surplus release must neither close the message nor
        // leave the blocker in the stack.
        NetworkManager.Instance.SetBlock(false);

        Assert.Equal(below, mGame.Click("GlobalPopupManager/Confirm").Settle().TopWindow);
    }

    [Fact]
    public void A_scene_change_puts_surviving_windows_to_rest()
    {
        // This block is never released by hand, so the scene change has to clear it along with the
        // open message.
        NetworkManager.Instance.SetBlock(true);
        var dropped = GlobalPopupManager.Instance.Open("", "Dropped", "OK");
        WindowManager.Instance.StartSceneChange();
        WindowManager.Instance.EndSceneChange();
        // A message dropped by the change still completes, so that code waiting for its answer
        // does not wait for ever.
        Assert.True(dropped.IsDone);

        var next = GlobalPopupManager.Instance.Open("", "Next", "OK");
        mGame.Click("GlobalPopupManager/Confirm").Until(() => next.IsDone);
        Assert.False(WindowManager.Instance.CheckPopups());
    }

    [Fact]
    public void A_message_opened_while_a_scene_loads_stays_above_its_root_panel()
    {
        var oldPanel = mGame.TopWindow;
        var change = GameInstanceManager.Instance.ChangeSceneAsync(SceneNames.MAIN);
        // The old panel can still be found while the scene loads, so the wait is for a different
        // one. The message then opens between the arrival of the new panel and the end of the
        // change.
        mGame.Until(() => Scenes.FindAny<MainRootPanel>() is { } panel && panel != oldPanel);
        var message = GlobalPopupManager.Instance.Open("", "While loading", "OK");
        mGame.Until(() => change is { IsRunning: false });

        Assert.IsType<GlobalPopupManager>(mGame.TopWindow);
        mGame.Click("GlobalPopupManager/Confirm").Until(() => message.IsDone).Settle();
        // Once the message has gone, the new panel must be on top and unlocked, or the player
        // could not go on.
        Assert.True(mGame.TopWindow is MainRootPanel { IsLocked: false } panel && panel != oldPanel);
    }

    [Fact]
    public void Closing_all_popups_blocks_input_meanwhile_and_lets_queued_ones_open()
    {
        var opened = 0;
        Layout.Create<KitGallery>(mLayer).OpenPopup();
        Layout.Create<KitGallery>(mLayer).OpenPopup();
        // The lowest window of the stack is the one that should be left when both galleries have
        // closed.
        var bottom = WindowManager.Instance.Windows[0];
        WindowManager.Instance.EnqueueAutoPopup(() =>
        {
            opened++;
            return null;
        });

        WindowManager.Instance.AllClosePopups();
        // Three steps are too few for the closing to end: the blocker is on top, and the queued
        // popup must still wait.
        Assert.IsType<NetworkClickBlocker>(mGame.Step(3).TopWindow);
        Assert.Equal(0, opened);

        Assert.Equal(bottom, mGame.Settle().TopWindow);
        Assert.False(bottom.IsLocked);
        // The queued popup opens only over a root panel. The exact count also shows that it does
        // not run twice.
        Assert.Equal(bottom is RootPanelBase ? 1 : 0, opened);
    }

    [Fact]
    public void A_list_scrolls_to_its_end_and_shrinks_with_a_handful_of_cells()
    {
        var gallery = Layout.Create<KitGallery>(mLayer);
        gallery.OpenPopup();
        var list = gallery.List;
        var clicked = -1;
        list.OnCellClick += index => clicked = index;

        // The wheel turns much further than the hundred rows need, so the list has to stop at its
        // end.
        mGame.Click("Lists").Settle().Wheel(mGame.PointOf(list.Node), -1000).Play(1);
        Assert.True(mGame.Shows("Carrot 100"));
        // A hundred rows are served by five to nine cells, so cells must be reused as the list
        // scrolls.
        Assert.InRange(list.Content.ChildCount, 5, 9);
        mGame.Click(list.GetLastCell()!.Node.FindDeep("InvokeCellClick")!);
        Assert.Equal(99, clicked);

        // Rows 0 and 1 remain. The kept position lies far beyond the shorter content, so the list
        // has to move back to show them.
        list.CellData.RemoveRange(2, 98);
        list.ReloadData(keepPosition: true);
        mGame.Play(1);
        Assert.Equal([0, 1], list.ShownCells.Select(cell => cell.DataIndex));
    }

    /// <summary>
    /// False also when the window has no Dim node or the node has no image, so a check for true is
    /// the stronger one.
    /// </summary>
    private static bool Darkens(WindowBase window) => window.Node.Find("Dim")?.Get<Image>() is { Enabled: true };

    /// <summary>
    /// A minimal bottom window for the kit shots. Its header gets Close as the action, which is
    /// what the click on "Close" in the test reaches.
    /// </summary>
    private sealed class Sheet : WindowBottomBase
    {
        public override void Close() => CloseBottomPopupAnimation();

        protected override RectNode Build(Layout ui) => ui.Sheet(ui.Header(Tone.Blue, "A sheet", Close, height: 800),
            ui.Scroll(ui.Repeat(12, index => ui.Strip(ui.Text($"Row {index}")))),
            ui.Button(Tone.Yellow, "Battle", null));
    }
}
