namespace Pellwick.Game.Core;

/// <summary>For a label whose text is set by code: keeps it in a font that suits both the language and that text.</summary>
public sealed class LocalizedFont : LocalizationBase
{
    private Label? mTargetText;

    public StringFontStyle FontStyle { get; set; }

    public override Label? GetTargetUIComponent() => mTargetText ??= Node.Get<Label>();

    protected override void OnLanguageChanged()
    {
        if (GetTargetUIComponent() is { } label)
        {
            label.Font = StringTable.GetFontForText(label.Text, FontStyle);
        }
    }
}
