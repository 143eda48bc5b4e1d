/*
 * Marks the current language among the buttons and, once the player confirms a choice, stores it
 * in the options, makes it current and syncs the push topics before closing. The language is
 * therefore already changed when the caller that waits for this window resumes and compares it.
 */
namespace Pellwick.Game.Shell;

/// <summary>Switches every text of the game to another language.</summary>
public sealed partial class PopupLanguage : PopupBase
{
    public static readonly IReadOnlyList<SupportedLanguage> DisplayLanguages =
    [
        SupportedLanguage.KR, SupportedLanguage.EN, SupportedLanguage.JP, SupportedLanguage.ES, SupportedLanguage.SC, SupportedLanguage.TC,
    ];

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // Zip pairs by position, so the buttons must stay in the order of DisplayLanguages, from
        // which they are built.
        foreach (var (language, button) in DisplayLanguages.Zip(mButtonImage_Languages))
        {
            button.OnOffImage(language == LocalizationBase.Language);
        }

        return result;
    }

    public void OnClickLanguage(SupportedLanguage language) => StartTask(CoWaitChangeLanguage(language));

    private Routine CoWaitChangeLanguage(SupportedLanguage language)
    {
        var confirmed = GlobalPopupManager.Instance.Ask(Strings.POPUP_CHANGE_LANGUAGE);
        yield return confirmed;
        if (confirmed.Value)
        {
            GameInstanceManager.Instance.OptionSave.SelectedLanguage = language;
            LocalizationBase.Language = language;
            NotificationManager.SyncPushTopics();
            Close();
        }
    }
}
