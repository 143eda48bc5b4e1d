/*
 * Works out which step towards the first rabbit the player is at: plant a carrot, harvest it,
 * place the rabbit, start the stage. CurrentStep derives this from the farm, the held items, the
 * rabbits and the stage deck, so a change in any of them moves the guide without a call.
 * TryGetBattleBlock builds on it to decide whether a battle must wait.
 */
namespace Pellwick.Game.Home;

/// <summary>Leads a new player to their first rabbit. Nothing is stored: the step follows from the player's state whenever it is asked.</summary>
public static class FirstRabbitGuide
{
    /// <summary>
    /// The guide runs only while the player has exactly this many stage records; a fourth record
    /// ends it.
    /// </summary>
    public const int CHAIN_STAGE = 3;

    /// <summary>
    /// The order of the tests matters. A ripe carrot always means harvest. One still growing means
    /// harvest too, unless an instant carrot could go into a free plot, which gives PlantCarrot.
    /// With no carrot planted the step is PlantCarrot, even if none is held.
    /// </summary>
    public static FirstRabbitGuideStep CurrentStep =>
        !IsChainWindow() ? FirstRabbitGuideStep.None
        : HasRabbit ? (HasBatchedRabbit ? FirstRabbitGuideStep.StartStage : FirstRabbitGuideStep.BatchRabbit)
        : HasHarvestableCarrot || (HasPlantedCarrot && !CanPlantInstantCarrot) ? FirstRabbitGuideStep.HarvestCarrot
        : FirstRabbitGuideStep.PlantCarrot;

    public static bool IsRunning => CurrentStep != FirstRabbitGuideStep.None;

    public static bool HasRabbit => UserManager.HasUserData && UserManager.UserData.RabbitData.Count > 0;

    public static bool HasBatchedRabbit => GuideFacts.DeckOf(RabbitDeckType.Stage)?.Exists(static slot => slot.ID >= 1) == true;

    public static bool HasPlantedCarrot => AnyPlantedCarrot(onlyGrown: false);

    public static bool HasHarvestableCarrot => AnyPlantedCarrot(onlyGrown: true);

    /// <summary>
    /// It is enough to look at the fastest carrot: if that one needs time, so do the others.
    /// </summary>
    public static bool HasInstantCarrotInHand => TryGetGuideCarrot(out _, out var needTime) && needTime <= 0;

    public static bool HasFreeCarrotFarmSlot
    {
        get
        {
            var active = UserManager.HasUserData
                ? StatusHelper.FarmActiveSlotCount(DataManager.GameSettings.CarrotFarmDefaultCount, DNAType.CarrotFarmCount)
                : 0;
            // Only active slots are checked, and without user data there are none, so the farm
            // data is not touched.
            for (var index = 0; index < active; index++)
            {
                if (UserManager.UserData.CarrotFarmData.GetValueOrDefault(index) is { ID: < 1 })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// HarvestCarrot is also the step while a carrot is still growing, so ripeness is checked
    /// separately.
    /// </summary>
    public static bool IsHarvestForced => CurrentStep == FirstRabbitGuideStep.HarvestCarrot && HasHarvestableCarrot;

    public static bool IsBatchForced => CurrentStep == FirstRabbitGuideStep.BatchRabbit;

    private static bool CanPlantInstantCarrot => HasInstantCarrotInHand && HasFreeCarrotFarmSlot;

    public static bool IsChainWindow() => GuideFacts.IsAtStage(CHAIN_STAGE) && BuildController.IsVillageOpen();

    public static bool AnyPlantedCarrot(bool onlyGrown) =>
        UserManager.HasUserData && GuideFacts.AnyPlanted(UserManager.UserData.CarrotFarmData, onlyGrown);

    /// <summary>The held carrot that grows fastest.</summary>
    public static bool TryGetGuideCarrot(out int itemId, out float bestNeedTime) => GuideFacts.TryGetFastestSeed(
        static item => ItemCategoryHelper.IsCarrot(item.ItemType) && DataManager.Carrots.TryGetValue(item.LinkValue, out var carrot)
            ? StatusHelper.CarrotFarmNeedTime(carrot)
            : null,
        out itemId,
        out bestNeedTime);

    public static bool TryGetGuideCarrotItemId(out int itemId) => TryGetGuideCarrot(out itemId, out _);

    /// <summary>A battle is refused only while the step can be done at once, so the guide never strands a player.</summary>
    public static bool TryGetBattleBlock(out int stringKey)
    {
        var blocks = IsBatchForced || IsHarvestForced || (CurrentStep == FirstRabbitGuideStep.PlantCarrot && CanPlantInstantCarrot);
        // The key is 0 when nothing is blocked.
        stringKey = blocks ? Strings.CANT_BATTLE_CARROT_GUIDE : 0;
        return blocks;
    }
}
