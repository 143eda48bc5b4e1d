namespace Pellwick.Game.Core;

/// <summary>Keeps the options of the drop-down on its node in the current language. Those without an id stay as they are.</summary>
public sealed class LocalizedDropDown : LocalizationBase
{
    private Dropdown? mTargetDropDown;

    public List<int> StringIndexList { get; init; } = [];
    public StringFontStyle CaptionFontStyle { get; set; }
    public StringFontStyle ItemFontStyle { get; set; }

    public override Dropdown? GetTargetUIComponent() => mTargetDropDown ??= Node.Get<Dropdown>();

    protected override void OnLanguageChanged()
    {
        if (GetTargetUIComponent() is { } dropDown)
        {
            dropDown.Caption?.Font = StringTable.GetFont(CaptionFontStyle);
            dropDown.ItemFont = StringTable.GetFont(ItemFontStyle);
            dropDown.SetOptions(
                dropDown.Options.Select((text, i) => i < StringIndexList.Count ? StringTable.GetString(StringIndexList[i]) : text));
        }
    }
}
