using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Engine.UI;

/// <summary>A box to type in. It writes to its label as plain text and scrolls it after the caret; give it a mask for long texts.</summary>
public partial class TextField : Control, IDragHandler
{
    private static readonly PerRun<TextField?> sFocused = new();

    private string mText = "";
    private int mCaret;
    private int mSelectionAnchor;
    private float mLastEditAt;

    public TextField()
    {
        Transition = ControlTransition.None;
    }

    /// <summary>Raised for typing and for <see cref="Text"/> alike.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter, and on losing the focus when <see cref="EndEditOnBlur"/> is set.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised on Enter only, after <see cref="EditEnded"/>.</summary>
    public event Action? Submitted;

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused => sFocused.Value;

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>In UTF-16 units, as a string's length counts; 0 for none.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text wraps and Enter starts a new line; Control and Enter ends the edit.</summary>
    public bool MultiLine { get; set; }

    /// <summary>A press elsewhere ends the edit, before that press is delivered.</summary>
    public bool EndEditOnBlur { get; set; }

    public bool IsFocused => Focused == this;

    [AllowNull]
    public string Text
    {
        get => mText;
        set => Replace(0, mText.Length, value ?? "", notify: true);
    }

    private int SelectionStart => Math.Min(mCaret, mSelectionAnchor);

    private int SelectionEnd => Math.Max(mCaret, mSelectionAnchor);

    private bool CanType => IsInteractable && RectNode.Canvas?.IsShown == true;

    public void SetSilently(string text) => Replace(0, mText.Length, text, notify: false);

    public void ClearListeners() => (Changed, EditEnded, Submitted) = (null, null, null);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (!IsFocused)
        {
            Focused?.Blur();
            sFocused.Value = this;
            MoveCaret(mText.Length, select: false);
        }
    }

    public void Blur() => Release(EndEditOnBlur);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Focus();
            MoveCaret(IndexUnder(pointer), Input.KeyHeld(Key.Shift));
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
        {
            MoveCaret(IndexUnder(pointer), select: true);
        }
    }

    internal static void BlurUnlessHit(Node? hit)
    {
        if (Focused is { } field && hit?.IsWithin(field.Node) != true)
        {
            field.Blur();
        }
    }

    protected override void OnCreate()
    {
        Label.RichText = Label.ShrinkToFit = Label.Ellipsis = false;
        Label.IsScrollable = true;
        RectNode.Create("Caret", Label.Node).Add(new CaretGraphic(this));
        ShowText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release(endsEdit: false);
    }

    protected override void OnLateFrame()
    {
        if (IsFocused && !CanType)
        {
            Release(endsEdit: false);
        }
        if (IsFocused)
        {
            ScrollToCaret();
        }
    }

    private void Release(bool endsEdit)
    {
        if (!IsFocused)
        {
            return;
        }

        sFocused.Value = null;
        Label.ScrollOffset = Vector2.Zero;
        if (endsEdit)
        {
            EditEnded?.Invoke(mText);
        }
    }

    private int IndexUnder(PointerEvent pointer) => Label.IndexAt(Label.RectNode.ScreenToLocal(pointer.Position) - Label.ScrollOffset);

    private void ShowText()
    {
        Label?.Wrap = MultiLine;
        Label?.Text = mText;
        Placeholder?.Enabled = mText.Length == 0;
    }

    // Keeps the caret in the box, and takes back what scrolling a shorter text no longer needs.
    private void ScrollToCaret()
    {
        var box = Label.RectNode.Rect;
        var caret = Label.CaretAt(mCaret);
        var end = Label.CaretAt(mText.Length);
        var offset = Label.ScrollOffset;
        if (MultiLine)
        {
            offset.Y = MathF.Min(offset.Y, MathF.Max(0, box.YMin - end.YMin));
            offset.Y = MathF.Min(MathF.Max(offset.Y, box.YMin - caret.YMin), box.YMax - caret.YMax);
        }
        else
        {
            offset.X = MathF.Max(offset.X, MathF.Min(0, box.XMax - end.X));
            offset.X = MathF.Max(MathF.Min(offset.X, box.XMax - caret.X), box.XMin - caret.X);
        }
        Label.ScrollOffset = offset;
    }

    private sealed class CaretGraphic(TextField owner) : Graphic
    {
        private const float WIDTH = 2.5f;
        private const float BLINK_SECONDS = 1;

        private static readonly Color sSelection = Color.Hex(0x55b4f5, 0.4f);

        protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
        {
            if (!owner.IsFocused)
            {
                return;
            }

            var label = owner.Label;
            list.Transform = Matrix3x2.CreateTranslation(label.ScrollOffset - Node.LocalPosition.XY) * toScreen;
            if (owner.SelectionStart != owner.SelectionEnd)
            {
                for (int line = 0; line < label.LineCount; line++)
                {
                    list.Fill(label.SpanOnLine(line, owner.SelectionStart, owner.SelectionEnd), sSelection * tint);
                }
            }
            else if ((Time.Real - owner.mLastEditAt) % BLINK_SECONDS < BLINK_SECONDS / 2)
            {
                var caret = label.CaretAt(owner.mCaret);
                list.Fill(Rect.FromCenter(caret.Center, new Vector2(WIDTH, label.ShownFontSize)), label.Color * tint);
            }
        }
    }
}
