/*
 * Hands out the popups for rabbits, skills, the smart farm, parts, costumes and the collection,
 * one property per popup class. Each has an expression body, so GetLoadedPrefab runs at every read
 * and no reference is stored here.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupRabbit PopupRabbit => GetLoadedPrefab<PopupRabbit>();
    /// <summary>
    /// PopupRabbit opens this one from CoWaitInfo and waits on the WindowResult&lt;bool&gt; it
    /// returns.
    /// </summary>
    public PopupRabbitInfo PopupRabbitInfo => GetLoadedPrefab<PopupRabbitInfo>();
    /// <summary>
    /// PopupRabbitInfo opens this after a successful upgrade, before it refreshes its own stats.
    /// </summary>
    public PopupRabbitUpgradeResult PopupRabbitUpgradeResult => GetLoadedPrefab<PopupRabbitUpgradeResult>();
    public PopupRabbitSkillHelp PopupRabbitSkillHelp => GetLoadedPrefab<PopupRabbitSkillHelp>();
    public PopupSkill PopupSkill => GetLoadedPrefab<PopupSkill>();
    public PopupSkillInfo PopupSkillInfo => GetLoadedPrefab<PopupSkillInfo>();
    public PopupSkillHelp PopupSkillHelp => GetLoadedPrefab<PopupSkillHelp>();
    public PopupSkillUpgradeResult PopupSkillUpgradeResult => GetLoadedPrefab<PopupSkillUpgradeResult>();
    public PopupCollection PopupCollection => GetLoadedPrefab<PopupCollection>();
    public PopupSmartFarm PopupSmartFarm => GetLoadedPrefab<PopupSmartFarm>();
    public PopupSmartFarmInfo PopupSmartFarmInfo => GetLoadedPrefab<PopupSmartFarmInfo>();
    public PopupSmartFarmUpgradeResult PopupSmartFarmUpgradeResult => GetLoadedPrefab<PopupSmartFarmUpgradeResult>();
    public PopupPartsInfo PopupPartsInfo => GetLoadedPrefab<PopupPartsInfo>();
    public PopupPartsUpgradeResult PopupPartsUpgradeResult => GetLoadedPrefab<PopupPartsUpgradeResult>();
    public PopupCostume PopupCostume => GetLoadedPrefab<PopupCostume>();
    public PopupCostumeBuyInfo PopupCostumeBuyInfo => GetLoadedPrefab<PopupCostumeBuyInfo>();
}
