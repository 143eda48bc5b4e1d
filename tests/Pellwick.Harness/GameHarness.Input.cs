namespace Pellwick.Harness;

// All input goes through the real pointer and hit test, so a covered or locked button cannot be clicked.
public sealed partial class GameHarness
{
    private const float CLICK_PATIENCE = 8;
    private const int DRAG_FRAMES = 12;

    /// <summary>
    /// Clicks a piece by its name ("Buy"), by a path of names with gaps allowed ("PopupStore/Tab1"), or by the text on it. It waits a
    /// few seconds for the piece to become clickable, and scrolls to it.
    /// </summary>
    public GameHarness Click(string target) => ClickAt(Reach(() => ScreenSearch.Find(target), $"\"{target}\""));

    /// <summary>Clicks the piece that shows a string.</summary>
    public GameHarness Click(int stringId) => Click(Read(() => StringTable.GetString(stringId)));

    /// <summary>Clicks a piece of the interface, or a thing in the world.</summary>
    public GameHarness Click(Node node) => ClickAt(Reach(() => [node], node.Path));

    public GameHarness Click(Component component) => Click(component.Node);

    /// <summary>The cell that shows a row of the top window's list, scrolled into view: a cell is known by its row, not by its text.</summary>
    public Node CellOf<T>(T row) where T : class
    {
        var list = Read(() => TopWindow?.Node.GetInChildren<RecyclingScroller<T>>())
            ?? throw new HarnessException($"The top window has no list of {typeof(T).Name}.\n{Describe()}");
        Runtime.MakeCurrent();
        list.ScrollTo(list.CellData.IndexOf(row));
        return Step(2).Read(() => list.CellOf(row)) ?? throw new HarnessException($"No cell shows {row}.\n{Describe()}");
    }

    /// <summary>Whether a click would reach the piece in this frame.</summary>
    public bool CanClick(string target) => Read(() => ScreenSearch.Find(target).Any(node => ScreenSearch.PointThatClicks(node) is not null));

    /// <summary>Whether a label on screen holds the text.</summary>
    public bool Shows(string text) => Read(() => ScreenSearch.Shown<Label>().Any(label => label.PlainText.Contains(text)));

    public bool Shows(int stringId) => Shows(Read(() => StringTable.GetString(stringId)));

    /// <summary>Points are screen pixels from the bottom left; headless, the screen is 720 by 1280.</summary>
    public GameHarness ClickAt(Vector2 point) => PressAt(point).Release();

    public GameHarness PressAt(Vector2 point)
    {
        MoveTo(point);
        Input.Feed.PressPointer();
        return Step();
    }

    public GameHarness MoveTo(Vector2 point)
    {
        Runtime.MakeCurrent();
        Input.Feed.MovePointer(point);
        return Step();
    }

    public GameHarness Release()
    {
        Runtime.MakeCurrent();
        Input.Feed.ReleasePointer();
        return Step(2);
    }

    public GameHarness Hold(string target, float seconds) => PressAt(Reach(() => ScreenSearch.Find(target), target)).Play(seconds).Release();

    /// <param name="holdSeconds">Rests after pressing, for things that must be held before they move.</param>
    public GameHarness Drag(Vector2 from, Vector2 to, float holdSeconds = 0)
    {
        PressAt(from).Play(holdSeconds);
        for (var frame = 1; frame <= DRAG_FRAMES; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, frame / (float)DRAG_FRAMES));
        }

        return Step(2).Release();
    }

    public GameHarness Drag(Node from, Node to, float holdSeconds = 0) => Drag(PointOf(from), PointOf(to), holdSeconds);

    /// <summary>The middle of a piece or of a thing in the world, on the screen.</summary>
    public Vector2 PointOf(Node node) => Read(() => ScreenSearch.AreaOf(node).Center);

    /// <param name="notches">Above 0 is up.</param>
    public GameHarness Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        Input.Feed.TurnWheel(notches);
        return Play(0.5f);
    }

    /// <summary>Types into the field that has the focus.</summary>
    public GameHarness Type(string text)
    {
        Runtime.MakeCurrent();
        Input.Feed.Type(text);
        return Step();
    }

    public GameHarness Press(Key key)
    {
        Runtime.MakeCurrent();
        Input.Feed.PressKey(key);
        Step();
        Input.Feed.ReleaseKey(key);
        return Step();
    }

    /// <summary>Presses a key while another is held, such as Control and A.</summary>
    public GameHarness Press(Key held, Key key)
    {
        Runtime.MakeCurrent();
        Input.Feed.PressKey(held);
        Press(key);
        Input.Feed.ReleaseKey(held);
        return Step();
    }

    /// <summary>Presses the back key once the top window takes it.</summary>
    public GameHarness Back() => Until(() => TopWindow is { IsLocked: false }, CLICK_PATIENCE).Press(Key.Escape);

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        const int FRAMES_BETWEEN_LOOKS = 4;
        for (var waited = 0f; waited < CLICK_PATIENCE; waited += FRAME * FRAMES_BETWEEN_LOOKS)
        {
            var nodes = Read(() => candidates().ToList());
            if (nodes.Select(ScreenSearch.PointThatClicks).FirstOrDefault(point => point is not null) is { } point)
            {
                // A piece that is still sliding or popping in would slip from under the pointer.
                if (Step(2).Read(() => nodes.Exists(node => ScreenSearch.IsClickedAt(node, point) && ScreenSearch.PointThatClicks(node) is { } now
                    && Vector2.Distance(now, point) < 4)))
                {
                    return point;
                }
            }
            else
            {
                _ = nodes.Exists(ScreenSearch.ScrollIntoView);
            }

            Step(FRAMES_BETWEEN_LOOKS);
        }

        throw new HarnessException($"Cannot click {what}.\n{Describe()}");
    }

    internal string Describe() => Read(() =>
    {
        var windows = WindowManager.InstanceOrNull?.Windows.Select(window => window.Node.Name + (window.IsLocked ? " (locked)" : "")) ?? [];
        var clickable = ScreenSearch.Shown<Control>().Where(control => ScreenSearch.PointThatClicks(control.Node) is not null);
        return $"Scene: {Scenes.ActiveName}. Windows: {string.Join(" > ", windows)}. Toast: {Toast}\n"
            + $"Clickable: {string.Join(", ", clickable.Select(control => control.Node.Name).Distinct())}";
    });
}
