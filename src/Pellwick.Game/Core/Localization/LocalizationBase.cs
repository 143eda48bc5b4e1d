namespace Pellwick.Game.Core;

/// <summary>A part of the interface that follows the game's language: at once while it is enabled, otherwise when it next is.</summary>
public abstract class LocalizationBase : Component
{
    private static readonly PerRun<SupportedLanguage> sLanguage = new(() => LocalizationUtility.FallbackLanguage);
    private static readonly PerRun<HashSet<LocalizationBase>> sEnabledList = new(() => []);

    public static SupportedLanguage Language
    {
        get => sLanguage.Value;
        set
        {
            sLanguage.Value = value;
            Font.Current = StringTable.GetFont(StringFontStyle.Normal);
            UpdateEnabledList();
        }
    }

    public static IReadOnlyCollection<LocalizationBase> EnabledList => sEnabledList.Value;

    public static void UpdateEnabledList()
    {
        // Applying may show or hide other localized parts.
        foreach (var part in EnabledList.ToArray())
        {
            part.OnLanguageChanged();
        }
    }

    public void Apply() => OnLanguageChanged();

    public abstract Component? GetTargetUIComponent();

    protected abstract void OnLanguageChanged();

    protected override void OnEnable()
    {
        sEnabledList.Value.Add(this);
        OnLanguageChanged();
    }

    protected override void OnDisable() => sEnabledList.Value.Remove(this);
}
