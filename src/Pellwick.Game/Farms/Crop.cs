/*
 * Joins an item to the farm that grows it and to its table row, so that callers need not know
 * which kind of crop they hold. Of builds the match, and the properties pick their helper by the
 * row's runtime type. Where a last arm casts, a row that is neither a CarrotProto nor a
 * FarmCropProto is taken for broccoli, so Row and Farm must agree as Of makes them.
 */
namespace Pellwick.Game.Farms;

/// <summary>A crop item together with its farm and its row in that farm's table.</summary>
public sealed record Crop(ItemProto Item, CropFarm Farm, CropProto Row)
{
    /// <summary>With the player's cuts as they stand today.</summary>
    public float GrowMinutes => Row switch
    {
        CarrotProto carrot => StatusHelper.CarrotFarmNeedTime(carrot),
        FarmCropProto leafy => StatusHelper.LettuceFarmNeedTime(leafy),
        _ => StatusHelper.BroccoliFarmNeedTime((BroccoliProto)Row),
    };

    public GradeType ShakeMinGrade => Row switch
    {
        CarrotProto carrot => (GradeType)carrot.GetShakeMinGrade(),
        FarmCropProto leafy => (GradeType)leafy.GetShakeMinGrade(),
        _ => GradeType.Epic,
    };

    /// <summary>How many rolls the server makes for one of these.</summary>
    public int Rolls => Row switch
    {
        CarrotProto carrot => CropBulkGemOpenHelper.CarrotRollsPerCrop(carrot),
        FarmCropProto leafy => ItemCategoryHelper.GetLettuceFarmDrawItemCount(leafy),
        _ => ((BroccoliProto)Row).DrawCount,
    };

    public string FieldSkin => Row switch
    {
        CarrotProto => $"field_carrot_{Row.ID}",
        FarmCropProto => ItemCategoryHelper.GetLettuceFarmFieldSkin(Item),
        _ => $"field_broccoli_{Row.ID}",
    };

    public static Crop Of(int itemId)
    {
        var item = DataManager.Items[itemId];
        // Refuses a non-crop before its LinkValue is read, since that number would otherwise be
        // looked up in a crop table.
        var farm = CropFarm.Growing(item.ItemType) ?? throw new ArgumentException($"Item {itemId} is not a crop.", nameof(itemId));
        // Lettuce and tomato share the last arm, which takes the whole item rather than its
        // LinkValue.
        return new Crop(item, farm, farm.Type switch
        {
            FarmType.Carrot => DataManager.Carrots[item.LinkValue],
            FarmType.Broccoli => DataManager.Broccolies[item.LinkValue],
            _ => ItemCategoryHelper.GetLettuceFarmProto(item),
        });
    }

    public WindowResult PlayAnimation(bool isPlanting) =>
        MainWindowLinker.Instance.PopupFarmAnimation.OpenPopup(Row.ID, isPlanting, Farm.Type);
}
