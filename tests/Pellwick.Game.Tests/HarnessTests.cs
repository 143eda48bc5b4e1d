/*
 * Places small hand-made pieces on a test window above the running game and checks that clicks,
 * frames and screenshots throw when they should. xUnit builds a new instance for each test, so the
 * constructor starts a fresh game and Dispose ends it. Piece adds a node and steps a frame;
 * DestroyPieces clears them between cases.
 */
namespace Pellwick.Game.Tests;

/// <summary>The harness is what every other test stands on, so what it refuses is tested here.</summary>
public sealed class HarnessTests : IDisposable
{
    private readonly GameHarness mGame = GameHarness.Start();
    private readonly List<Node> mPieces = [];
    private readonly PopupBase mWindow;

    public HarnessTests()
    {
        var layer = Layout.Kit.Layer("Test", Layers.SCENE + 1);
        layer.SetParent(null);
        var gallery = Layout.Create<UI.KitGallery>(layer);
        gallery.OpenPopup();
        mWindow = gallery;
        mGame.Settle();
    }

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void A_covered_or_locked_button_cannot_be_clicked()
    {
        int clicks = 0;
        var button = Piece("Probe", new Image(), new Button());
        button.Require<Button>().Clicked += () => clicks++;
        // The sheet is fully transparent yet still blocks the click, because it was added later
        // and lies over the button.
        var cover = Piece("Sheet", new Image { Alpha = 0 });
        Assert.Throws<HarnessException>(() => mGame.Click("Probe"));

        cover.Destroy();
        mGame.Click("Probe");
        mWindow.LockInput();
        Assert.Throws<HarnessException>(() => mGame.Click("Probe"));
        // Only the click between the two refusals may count, so a refused click must not reach the
        // handler either.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_logged_error_fails_the_frame_unless_it_is_expected()
    {
        Log.Error("[Probe] the carrots are gone");
        Assert.Throws<HarnessException>(() => mGame.Step());

        // The expectation is set before the error is logged and needs only part of its text.
        mGame.ExpectError("carrots are gone");
        Log.Error("[Probe] the carrots are gone");
        mGame.Step();

        // Excusing every error still leaves exceptions to fail.
        mGame.ExpectError("");
        Log.Exception(new InvalidOperationException("the field is flooded"), "Probe");
        Assert.Throws<HarnessException>(() => mGame.Step());
    }

    [Fact]
    public void The_screen_check_names_every_kind_of_fault()
    {
        // Each row pairs words expected in the message with a function that makes the fault.
        // Nothing is built until the loop calls it, so one fault is on screen at a time.
        var faults = new (string Fault, Func<Node> Make)[]
        {
            ("shows \"Carrots: {0}\"", () => Piece("Text", new Label { Text = "Carrots: {0}" })),
            ("shows \"<color=oops>red\"", () => Piece("Text", new Label { Text = "<color=oops>red" })),
            ("shows \"[#STAGE]\"", () => Piece("Text", new Label { Text = "[#STAGE]" })),
            ("lacks a glyph", () => Piece("Text", new Label { Text = "Bun \U0010FFF0" })),
            ("has no room", () => Piece("Text", new Label { Text = "Marrowgate and the Carrot Fields", ShrinkToFit = false }, 40)),
            ("has no picture", () => Piece("Icon", new Image { KeepAspect = true })),
            ("is off the screen", () => Piece("Probe", new Image(), new Button()).Place(Align.Center, new Vector2(900, 0))),
            ("is covered by", () => Piece("Probe", new Image(), new Button()).Do(_ => Piece("Sheet", new Image()))),
        };

        // A clean shot comes first, so that later failures can be blamed on the added piece and
        // not on the window.
        mGame.Shot("harness-clean");
        foreach (var (fault, make) in faults)
        {
            make();
            var error = Assert.Throws<HarnessException>(() => mGame.Shot("harness-fault"));
            Assert.Contains(fault, error.Message);
            // The piece must be gone, and a frame stepped, before the next case, or its fault
            // would appear there too.
            DestroyPieces();
            mGame.Step();
        }

        // What a player typed is shown as it was typed.
        Piece("Text", new Label { Text = $"<color=red>{RichText.Literal("{0} <3")}</color>" });
        // The same "{0}" that failed above passes here because RichText.Literal marks it as typed
        // text.
        mGame.Shot("harness-typed-text");
    }

    private RectNode Piece(string name, params Component[] components) => Piece(name, components, 100);

    private RectNode Piece(string name, Component component, float size) => Piece(name, [component], size);

    /// <summary>
    /// Every piece lands in the window's centre, so a later one covers those before it. Ignore
    /// keeps the window's own layout from moving it, and the final step lets the new node take
    /// effect before it is used.
    /// </summary>
    private RectNode Piece(string name, Component[] components, float size)
    {
        var piece = RectNode.Create(name, mWindow.Node).Place(Align.Center, Vector2.Zero, new Vector2(size));
        piece.Add(new LayoutSize { Ignore = true });
        foreach (var component in components)
        {
            piece.Add(component);
        }

        mPieces.Add(piece);
        mGame.Step();
        return piece;
    }

    private void DestroyPieces()
    {
        mPieces.ForEach(piece => piece.Destroy());
        mPieces.Clear();
    }
}
