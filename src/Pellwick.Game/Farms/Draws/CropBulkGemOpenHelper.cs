namespace Pellwick.Game.Farms;

/// <summary>How many crops one bulk opening takes, and how many of them go in one request.</summary>
public static class CropBulkGemOpenHelper
{
    public const int MAX_COUNT = 50;
    public const int MAX_ROLLS_PER_REQUEST = 33500;

    public static int AvailableCount(ItemType cropType) => (int)Math.Clamp(EventRewardHelper.Count(cropType), 0, MAX_COUNT);

    public static int ChunkCount(int rollsPerCrop) =>
        rollsPerCrop < 1 ? MAX_COUNT : Math.Clamp(MAX_ROLLS_PER_REQUEST / rollsPerCrop, 1, MAX_COUNT);

    public static int CarrotRollsPerCrop(CarrotProto? proto) => proto?.DrawCount.Sum(count => Math.Max(count, 0)) ?? 0;
}
