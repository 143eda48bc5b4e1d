/*
 * Works out which step towards the first skill upgrade the player is at: plant a tomato, harvest
 * it, upgrade a skill, start the stage. CurrentStep tests the furthest progress first, so a player
 * who already has enough pieces skips the farm. TryGetBattleBlock then refuses battles for steps
 * that can be done now.
 */
namespace Pellwick.Game.Home;

/// <summary>Leads a new player to their first skill upgrade. Like the rabbit guide, it stores nothing.</summary>
public static class FirstSkillGuide
{
    /// <summary>
    /// The guide runs at exactly four stage records, right after the rabbit guide's three, so the
    /// two never run together.
    /// </summary>
    public const int CHAIN_STAGE = 4;

    /// <summary>
    /// StartStage has two meanings: a skill has been upgraded, or there is no upgrade, planted
    /// tomato or held tomato to go on with. The second lets the player battle on.
    /// </summary>
    public static FirstSkillGuideStep CurrentStep =>
        !IsChainWindow() ? FirstSkillGuideStep.None
        : HasUpgradedSkill ? FirstSkillGuideStep.StartStage
        : CanUpgradeAnySkill ? FirstSkillGuideStep.UpgradeSkill
        : HasPlantedTomato ? FirstSkillGuideStep.HarvestTomato
        : HasTomatoItem ? FirstSkillGuideStep.PlantTomato
        : FirstSkillGuideStep.StartStage;

    public static bool IsRunning => CurrentStep != FirstSkillGuideStep.None;

    public static bool HasUpgradedSkill
    {
        get
        {
            for (var i = 0; i < SkillCount; i++)
            {
                if (UserManager.UserData.SkillData.GetAt(i).Value.Upgrade > 0)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static bool CanUpgradeAnySkill => TryGetUpgradableSkillId(out _);

    public static bool HasPlantedTomato => AnyPlantedTomato(onlyGrown: false);

    public static bool HasHarvestableTomato => AnyPlantedTomato(onlyGrown: true);

    public static bool HasTomatoItem => TryGetGuideTomatoItemId(out _);

    public static bool IsHarvestForced => CurrentStep == FirstSkillGuideStep.HarvestTomato && HasHarvestableTomato;

    /// <summary>
    /// Zero without user data, which keeps the loops over SkillData from touching it.
    /// </summary>
    private static int SkillCount => UserManager.HasUserData ? UserManager.UserData.SkillData.Count : 0;

    public static bool IsChainWindow() => GuideFacts.IsAtStage(CHAIN_STAGE) && BuildController.IsContentOpen(ContentType.TomatoFarm);

    public static bool AnyPlantedTomato(bool onlyGrown) =>
        UserManager.HasUserData && GuideFacts.AnyPlanted(UserManager.UserData.TomatoFarmData, onlyGrown);

    /// <summary>The skill that would have the most pieces left after its upgrade.</summary>
    public static bool TryGetUpgradableSkillId(out int skillId)
    {
        var needs = DataManager.GameSettings.SkillUpgradePiece;
        // Starting at -1 lets a skill with exactly enough pieces win: 10 held and 10 needed leaves
        // 0, which is above -1. One piece short gives -1 and is not taken.
        var mostLeft = -1;
        skillId = 0;
        for (var i = 0; i < SkillCount; i++)
        {
            var (id, skill) = UserManager.UserData.SkillData.GetAt(i);
            // Upgrade is the index into the needs, so the range test must come before the lookup.
            // A level past the end has no further upgrade. On a tie the earlier skill stays.
            if (skill.Upgrade >= 0 && skill.Upgrade < needs.Length && skill.Piece - needs[skill.Upgrade] > mostLeft)
            {
                (skillId, mostLeft) = (id, skill.Piece - needs[skill.Upgrade]);
            }
        }

        return mostLeft >= 0;
    }

    /// <summary>The held tomato that grows fastest.</summary>
    public static bool TryGetGuideTomatoItemId(out int itemId) => GuideFacts.TryGetFastestSeed(
        static item => ItemCategoryHelper.IsTomato(item.ItemType) ? DataManager.Tomatoes.GetValueOrDefault(item.LinkValue)?.NeedTime : null,
        out itemId,
        out _);

    public static bool TryGetBattleBlock(out int stringKey)
    {
        // A growing tomato does not block battles; only a ripe one does.
        var blocks = CurrentStep is FirstSkillGuideStep.PlantTomato or FirstSkillGuideStep.UpgradeSkill || IsHarvestForced;
        stringKey = blocks ? Strings.CANT_BATTLE_TOMATO_GUIDE : 0;
        return blocks;
    }
}
