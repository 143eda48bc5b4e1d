/*
 * Gives interface tests a running engine with one canvas, and helpers that build boxes and play
 * the pointer and keys. Input is handed to Input.Feed first and takes effect in the Step that
 * follows, which advances the shared runtime by sixtieths of a second. xUnit makes a new instance
 * for each test, so each has its own runtime and Root.
 */
namespace Pellwick.Engine.Tests.UI;

/// <summary>A run with an overlay canvas, and a hand to operate it.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected const float FRAME = 1 / 60f;

    private readonly Runtime mRuntime = new();

    protected InterfaceFixture()
    {
        Root = RectNode.Create("Canvas");
        Root.Add(new Canvas());
    }

    protected RectNode Root { get; }

    public void Dispose()
    {
        mRuntime.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static RectNode Box(Node parent, float width = 0, float height = 0, params Component[] components)
    {
        var node = new RectNode { Size = new Vector2(width, height) };
        foreach (var component in components)
        {
            node.Add(component);
        }
        return parent.AddChild(node);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            mRuntime.Step(FRAME);
        }
    }

    /// <summary>
    /// With no travel frames, press and release are both fed before one single step.
    /// </summary>
    protected void Click(RectNode node) => Drag(node.ScreenRect.Center, Vector2.Zero, frames: 0);

    protected void Drag(Vector2 from, Vector2 travel, int frames = 5)
    {
        Input.Feed.MovePointer(from);
        Input.Feed.PressPointer();
        for (int i = 1; i <= frames; i++)
        {
            // The last move, at i = frames, lands on from + travel, so the release happens there.
            Input.Feed.MovePointer(from + travel * i / frames);
            Step();
        }
        Input.Feed.ReleasePointer();
        Step();
    }

    protected void Press(params Key[] chord)
    {
        Array.ForEach(chord, Input.Feed.PressKey);
        Array.ForEach(chord, Input.Feed.ReleaseKey);
        Step();
    }
}
