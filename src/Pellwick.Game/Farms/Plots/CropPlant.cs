namespace Pellwick.Game.Farms;

/// <summary>The figure of a crop that stands in a slot.</summary>
public static class CropPlant
{
    public const string RIG = "Crop_Field";

    /// <summary>Shows the slot's crop at the third of its growth that it has reached by now.</summary>
    public static void Show(RigPlayer figure, FarmData slot)
    {
        var crop = Crop.Of(slot.ID);
        var (rest, total) = (slot.RemainSeconds, crop.GrowMinutes * 60);
        figure.SetSkin(crop.FieldSkin);
        figure.Play(rest > total * 2 / 3 ? "1" : rest > total / 3 ? "2" : "3", loop: true);
        figure.SetToSetupPose();
    }
}
