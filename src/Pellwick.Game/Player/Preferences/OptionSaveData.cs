namespace Pellwick.Game.Player;

/// <summary>The player's settings. The field names are the stored keys.</summary>
[SaveGamePrefix("Option")]
public sealed class OptionSaveData : SaveData<OptionSaveData>
{
    [SaveGameField] public bool IsInitialized;
    [SaveGameField] public SupportedLanguage SelectedLanguage = SupportedLanguage.EN;
    [SaveGameField] public bool SFXSound = true;
    [SaveGameField] public bool BGMSound = true;
    [SaveGameField] public bool Push;
    [SaveGameField] public bool Shake = true;
    [SaveGameField] public bool Chat = true;
    [SaveGameField] public bool DamageText = true;
    [SaveGameField] public bool SoulSkillCutScene = true;

    /// <summary>The player has chosen a language that the game still offers.</summary>
    public bool HasLanguage => IsInitialized && LocalizationUtility.IsAvailable(SelectedLanguage);
}
