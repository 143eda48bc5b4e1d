/*
 * Cycles a label through the string table entries listed in StringIndexList. OnStart hooks the
 * click, sets the font and draws the first text. Each click then moves the index, redraws and runs
 * the callback last, so that the callback already reads the new CurrentIndex.
 */
namespace Pellwick.Game.UI;

/// <summary>A button whose label steps through a list of texts with each click.</summary>
public sealed class ButtonSort : Component
{
    private Action? mCallBack;

    public IReadOnlyList<int> StringIndexList { get; init; } = [];
    public StringFontStyle FontStyle { get; init; }
    /// <summary>
    /// Must be a valid index of a non-empty StringIndexList. Setting it does not redraw the label;
    /// UpdateLanguage does.
    /// </summary>
    public int CurrentIndex { get; set; }

    private Label Caption => field ??= Node.GetInChildren<Label>()!;

    public void SetupAction(Action? action) => mCallBack = action;

    public void UpdateLanguage() => Caption.Text = StringIndexList.Count == 0 ? "" : StringTable.GetString(StringIndexList[CurrentIndex]);

    public void OnClickChangeLanguage()
    {
        if (StringIndexList.Count > 0)
        {
            // Wraps at the end: with three texts, 2 steps to 3 % 3 = 0.
            CurrentIndex = (CurrentIndex + 1) % StringIndexList.Count;
            UpdateLanguage();
            mCallBack?.Invoke();
        }
    }

    protected override void OnStart()
    {
        Node.Require<Button>().Clicked += OnClickChangeLanguage;
        Caption.Font = StringTable.GetFont(FontStyle);
        UpdateLanguage();
    }
}
