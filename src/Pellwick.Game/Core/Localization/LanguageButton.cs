namespace Pellwick.Game.Core;

/// <summary>Marks a button of the language popup with the language that it selects.</summary>
public sealed class LanguageButton : Component
{
    public SupportedLanguage Language { get; set; }
}
