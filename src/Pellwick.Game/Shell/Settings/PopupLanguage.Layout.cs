namespace Pellwick.Game.Shell;

partial class PopupLanguage
{
    private readonly List<ButtonImage> mButtonImage_Languages = [];

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.SETTING_LANGUAGE, Close,
        ui.Grid(columns: 2, cellWidth: 286, cellHeight: Layout.BUTTON, [.. DisplayLanguages.Select(language => Choice(ui, language))]));

    // Each language is written in its own script, so that it can be found from any other.
    private RectNode Choice(Layout ui, SupportedLanguage language)
    {
        var name = ui.Outlined(LocalizationUtility.GetLangaugeWord(language)).FontSize(32)
            .Set<Label>(label => label.Font = StringTable.GetFont(language, StringFontStyle.Normal));
        return ui.Button(Tone.Green, () => OnClickLanguage(language), name).Named($"Button_{language}").Into(mButtonImage_Languages);
    }
}
