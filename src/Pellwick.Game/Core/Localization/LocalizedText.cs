namespace Pellwick.Game.Core;

/// <summary>Keeps the label on its node showing one string id. After changing a property of an enabled one, call Apply.</summary>
public sealed class LocalizedText : LocalizationBase
{
    private const string NO_ID_TEXT = "NONE Text";

    private Label? mTargetText;

    public int StringTableId { get; set; } = -1;
    public StringFontStyle FontStyle { get; set; }
    public string Prefix { get; set; } = "";

    public override Label? GetTargetUIComponent() => mTargetText ??= Node.Get<Label>();

    protected override void OnLanguageChanged()
    {
        if (GetTargetUIComponent() is { } label)
        {
            label.Font = StringTable.GetFont(FontStyle);
            label.Text = StringTableId < 0 ? NO_ID_TEXT : Prefix + StringTable.GetString(StringTableId);
        }
    }
}
