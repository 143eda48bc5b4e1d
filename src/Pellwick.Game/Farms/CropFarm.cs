/*
 * Holds the four farms as fixed instances whose properties carry what differs, such as save keys,
 * errors and tutorial steps. Code that starts from an item type finds its farm through Growing,
 * and code that starts from a slot through Holding; both take the first match in All. Slots and
 * ActiveSlotCount look up their values on every access, so the instances keep no player state of
 * their own. The static fields build on each other, which makes their order in the class matter.
 */
namespace Pellwick.Game.Farms;

/// <summary>What tells the four village farms apart. Everything else about them is written once.</summary>
public sealed class CropFarm
{
    public const int SLOT_COUNT = 4;

    public static readonly CropFarm Carrot = new()
    {
        Type = FarmType.Carrot,
        DrawType = DrawType.Carrot,
        Name = Strings.SOURCE_CARROT_FARM,
        Tone = Tone.Orange,
        Help = ContentsHelp.CarrotFarm,
        Building = BuildType.CarrotFarm,
        Grows = ItemCategoryHelper.IsCarrot,
        SaveKey = SaveKeys.CARROT_FARM_DATA,
        PrizeKeys = [SaveKeys.RABBIT_DATA],
        Quest = DailyQuestType.CarrotHarvest,
        Tonic = ItemType.CarrotTonic,
        TonicError = Strings.ERR_NOT_ENOUGH_CARROT_TONIC,
        TimeDesc = Strings.CARROT_GET_TIME_DESC,
        EmptySlotDesc = Strings.DRAG_CARROT_DESC,
        OfferSource = FarmSlotPackageHelper.SOURCE_CARROT,
        Tutorial = new(
            TutorialType.CarrotFarm_Main, TutorialType.CarrotFarm_Drag, TutorialType.Carrot_Click, TutorialType.Carrot_FreeOpen,
            TutorialType.Carrot_Close),
    };

    /// <summary>
    /// Must stand above Tomato, which takes its PrizeKeys: static initialisers run from top to
    /// bottom, and Lettuce would still be null if it came later.
    /// </summary>
    public static readonly CropFarm Lettuce = new()
    {
        Type = FarmType.Lettuce,
        DrawType = DrawType.Lettuce,
        Name = Strings.SOURCE_LETTUCE_FARM,
        Tone = Tone.Green,
        Help = ContentsHelp.LettuceFarm,
        Building = BuildType.LettuceFarm,
        Grows = ItemCategoryHelper.IsLettuce,
        SaveKey = SaveKeys.LETTUCE_FARM_DATA,
        PrizeKeys = [SaveKeys.SKILL_DATA, SaveKeys.TURRET_DATA, SaveKeys.ENERGY_DATA, SaveKeys.WALL_DATA, SaveKeys.RADAR_DATA],
        Quest = DailyQuestType.LettuceHarvest,
        Tonic = ItemType.LettuceTonic,
        TonicError = Strings.ERR_NOT_ENOUGH_LETTUCE_TONIC,
        TimeDesc = Strings.LETTUCE_GET_TIME_DESC,
        EmptySlotDesc = Strings.DRAG_LETTUCE_DESC,
        OfferSource = FarmSlotPackageHelper.SOURCE_LETTUCE,
        Tutorial = new(
            TutorialType.LettuceFarm_Main, TutorialType.LettuceFarm_Drag, TutorialType.Lettuce_Click, TutorialType.Lettuce_FreeOpen,
            TutorialType.Lettuce_Close),
    };

    /// <summary>
    /// Draws as lettuce and shares its prize keys, but keeps its own slots, save key and tonic. It
    /// sets neither Quest nor Tutorial, so both stay null and CropDraw captures no quest rollback
    /// for it.
    /// </summary>
    public static readonly CropFarm Tomato = new()
    {
        Type = FarmType.Tomato,
        DrawType = DrawType.Lettuce,
        Name = Strings.SOURCE_TOMATO_FARM,
        Tone = Tone.Red,
        Help = ContentsHelp.TomatoFarm,
        Building = BuildType.TomatoFarm,
        Grows = ItemCategoryHelper.IsTomato,
        SaveKey = SaveKeys.TOMATO_FARM_DATA,
        PrizeKeys = Lettuce.PrizeKeys,
        Tonic = ItemType.TomatoTonic,
        TonicError = Strings.ERR_NOT_ENOUGH_TOMATO_TONIC,
        TimeDesc = Strings.TOMATO_GET_TIME_DESC,
        EmptySlotDesc = Strings.DRAG_TOMATO_DESC,
        OfferSource = FarmSlotPackageHelper.SOURCE_TOMATO,
    };

    /// <summary>
    /// Normalize comes before the comparison, so each type it maps to Broccoli_01 counts as
    /// broccoli. PrizeKeys can be empty because broccoli gives items, whose key
    /// CropDraw.TouchedKeys adds itself.
    /// </summary>
    public static readonly CropFarm Broccoli = new()
    {
        Type = FarmType.Broccoli,
        DrawType = DrawType.Broccoli,
        Name = Strings.SOURCE_BROCCOLI_FARM,
        Tone = Tone.Teal,
        Help = ContentsHelp.BroccoliFarm,
        Building = BuildType.BroccoliFarm,
        Grows = type => ItemCategoryHelper.Normalize(type) == ItemType.Broccoli_01,
        SaveKey = SaveKeys.BROCCOLI_FARM_DATA,
        PrizeKeys = [],
        Tonic = ItemType.BroccoliTonic,
        TonicError = Strings.ERR_NOT_ENOUGH_BROCCOLI_TONIC,
        TimeDesc = Strings.BROCCOLI_GET_TIME_DESC,
        EmptySlotDesc = Strings.DRAG_BROCCOLI_DESC,
        OfferSource = FarmSlotPackageHelper.SOURCE_BROCCOLI,
        Tutorial = new(
            TutorialType.BroccoliFarm_Main, TutorialType.BroccoliFarm_Drag, TutorialType.BroccoliFarm_Click,
            TutorialType.BroccoliFarm_FreeOpen, TutorialType.BroccoliFarm_Close),
    };

    /// <summary>In the order in which bought crops are opened.</summary>
    public static readonly IReadOnlyList<CropFarm> All = [Carrot, Lettuce, Tomato, Broccoli];

    /// <summary>
    /// Private, so the four fields above are the only instances, and comparing farms by reference,
    /// as CropDraw does with CropFarm.Carrot, is enough.
    /// </summary>
    private CropFarm()
    {
    }

    public required FarmType Type { get; init; }
    /// <summary>
    /// Names the kind of draw, not the farm: Lettuce covers tomatoes too. CropDraw picks its
    /// request by it and GemsPerMinute its price, so code that must tell those two farms apart has
    /// to compare Type or the instance.
    /// </summary>
    public required DrawType DrawType { get; init; }
    public required int Name { get; init; }
    public required Tone Tone { get; init; }
    public required ContentsHelp Help { get; init; }
    public required BuildType Building { get; init; }
    /// <summary>
    /// Growing asks the farms in the order of All and the first to answer true wins, so the
    /// predicates should not overlap.
    /// </summary>
    public required Predicate<ItemType> Grows { get; init; }

    /// <summary>The save key of its slots.</summary>
    public required string SaveKey { get; init; }

    /// <summary>The save keys of what its crops give, besides items.</summary>
    public required IReadOnlyList<string> PrizeKeys { get; init; }

    /// <summary>
    /// One is spent for each draw paid by DrawPayment.Tonic, once its request has succeeded.
    /// </summary>
    public required ItemType Tonic { get; init; }
    public required int TonicError { get; init; }
    public required int TimeDesc { get; init; }
    public required int EmptySlotDesc { get; init; }
    public required string OfferSource { get; init; }

    /// <summary>The daily quest that building one of its draw requests advances.</summary>
    public DailyQuestType? Quest { get; init; }

    /// <summary>
    /// Null for a farm that has no tutorial steps, as with Tomato, so check it before use.
    /// </summary>
    public FarmTutorial? Tutorial { get; init; }

    /// <summary>
    /// A farm type without an arm of its own would silently get the broccoli slots.
    /// </summary>
    public OrderedDictionary<int, FarmData> Slots => Type switch
    {
        FarmType.Carrot => UserManager.UserData.CarrotFarmData,
        FarmType.Lettuce => UserManager.UserData.LettuceFarmData,
        FarmType.Tomato => UserManager.UserData.TomatoFarmData,
        _ => UserManager.UserData.BroccoliFarmData,
    };

    /// <summary>
    /// Three farms pass a DNAType along with their default count; broccoli passes its default
    /// alone.
    /// </summary>
    public int ActiveSlotCount => Type switch
    {
        FarmType.Carrot => StatusHelper.FarmActiveSlotCount(Settings.CarrotFarmDefaultCount, DNAType.CarrotFarmCount),
        FarmType.Lettuce => StatusHelper.FarmActiveSlotCount(Settings.LettuceFarmDefaultCount, DNAType.LettuceFarmCount),
        FarmType.Tomato => StatusHelper.FarmActiveSlotCount(Settings.TomatoFarmDefaultCount, DNAType.TomatoFarmCount),
        _ => StatusHelper.FarmActiveSlotCount(Settings.BroccoliFarmDefaultCount),
    };

    /// <summary>What skipping a minute of growth costs. The settings price an hour.</summary>
    public float GemsPerMinute =>
        (DrawType == DrawType.Lettuce ? Settings.LettuceImmediatlyOpenNeedGem : Settings.CarrotImmediatlyOpenNeedGem) / 60f;

    /// <summary>
    /// GemsPerMinute divides these hourly prices by 60f, which keeps the fraction: 90 an hour comes
    /// out as 1.5.
    /// </summary>
    private static GameSettingProto Settings => DataManager.GameSettings;

    /// <summary>Null for anything but a crop.</summary>
    public static CropFarm? Growing(ItemType type) => All.FirstOrDefault(farm => farm.Grows(type));

    /// <summary>The farm that a slot belongs to. It is not always its crop's: old saves can hold a tomato in a lettuce slot.</summary>
    public static CropFarm? Holding(FarmData slot) => All.FirstOrDefault(farm => farm.Slots.ContainsValue(slot));
}
