/*
 * Turns keys and typed text into changes of the text, caret and selection. Edits go through
 * Replace, which filters the input, splices it in and refreshes the label; caret moves go through
 * MoveCaret. The selection is the span between mSelectionAnchor and mCaret, in either order, and
 * is empty when they are equal. Indices count UTF-16 units but step by whole text elements.
 */
using System.Globalization;
using System.Text;

namespace Pellwick.Engine.UI;

public partial class TextField
{
    /// <summary>Types over the selection, as far as the limit allows.</summary>
    internal void Insert(string text) => Replace(SelectionStart, SelectionEnd, text, notify: true);

    internal void OnKey(Key key)
    {
        bool select = Input.KeyHeld(Key.Shift);
        bool shortcut = Input.KeyHeld(Key.Control);
        bool hasSelection = SelectionStart != SelectionEnd;
        switch (key)
        {
            case Key.Enter when MultiLine && !shortcut:
                Insert("\n");
                break;
            case Key.Enter:
                // Focus is given up before EditEnded and Submitted run, so a listener may focus a
                // field again without it being undone here.
                Release(endsEdit: true);
                Submitted?.Invoke();
                break;
            case Key.Escape:
                Blur();
                break;
            // Must precede the single-letter cases below, or a selection would lose just the
            // letter beside the caret.
            case Key.Backspace or Key.Delete when hasSelection:
                Insert("");
                break;
            case Key.Backspace:
                Replace(Before(mCaret), mCaret, "", notify: true);
                break;
            case Key.Delete:
                Replace(mCaret, After(mCaret), "", notify: true);
                break;
            case Key.Left:
                MoveCaret(hasSelection && !select ? SelectionStart : Before(mCaret), select);
                break;
            case Key.Right:
                MoveCaret(hasSelection && !select ? SelectionEnd : After(mCaret), select);
                break;
            case Key.Up or Key.Down:
                var caret = Label.CaretAt(mCaret);
                MoveCaret(Label.IndexAt(caret.Center + new Vector2(0, key == Key.Up ? caret.Height : -caret.Height)), select);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : mText.Length, select);
                break;
            case Key.A when shortcut:
                // The first move drops the anchor at 0; the second leaves it there and takes the
                // caret to the end.
                MoveCaret(0, select: false);
                MoveCaret(mText.Length, select: true);
                break;
            case Key.C or Key.X when shortcut && hasSelection:
                Input.Clipboard = mText[SelectionStart..SelectionEnd];
                if (key == Key.X)
                {
                    Insert("");
                }
                break;
            case Key.V when shortcut:
                Insert(Input.Clipboard);
                break;
        }
    }

    // The caret steps over whole letters as the reader sees them, however many code units they take.
    private int After(int index) => index + StringInfo.GetNextTextElementLength(mText.AsSpan(index));

    /// <summary>
    /// Text elements can only be measured forwards, so this walks from the start. With one letter
    /// and then a two-unit emoji, index 3 gives 1.
    /// </summary>
    private int Before(int index)
    {
        int start = 0;
        while (start < index && After(start) < index)
        {
            start = After(start);
        }
        return start;
    }

    private void MoveCaret(int index, bool select)
    {
        mCaret = Math.Min(index, mText.Length);
        // Without select the anchor joins the caret, which clears the selection.
        mSelectionAnchor = select ? mSelectionAnchor : mCaret;
        mLastEditAt = Time.Real;
    }

    private void Replace(int start, int end, string typed, bool notify)
    {
        // Units about to be replaced count as free: limit 10, text 8 and selection 3 leave room
        // for 5. Text already over the limit gives negative room, which admits nothing but still
        // permits deleting.
        string inserted = Admit(typed, CharacterLimit > 0 ? CharacterLimit - (mText.Length - (end - start)) : int.MaxValue);
        string text = mText[..start] + inserted + mText[end..];
        bool changes = text != mText;
        mText = text;
        MoveCaret(start + inserted.Length, select: false);
        ShowText();
        if (changes && notify)
        {
            // Raised last, so listeners find text, caret and label already updated.
            Changed?.Invoke(text);
        }
    }

    /// <summary>As many whole letters as there is room for, without control characters.</summary>
    private string Admit(string typed, int room)
    {
        var rest = typed.ReplaceLineEndings(MultiLine ? "\n" : " ").Replace('\t', ' ').AsSpan();
        var admitted = new StringBuilder();
        // Stops at the first element that does not fit: with room for 1, a two-unit emoji is left
        // out whole, along with everything after it.
        while (StringInfo.GetNextTextElementLength(rest) is var length and > 0 && admitted.Length + length <= room)
        {
            if (rest[0] == '\n' || !char.IsControl(rest[0]))
            {
                admitted.Append(rest[..length]);
            }
            rest = rest[length..];
        }
        return admitted.ToString();
    }
}
