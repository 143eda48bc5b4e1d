namespace Pellwick.Game.Farms;

/// <summary>A lettuce or a tomato.</summary>
public sealed class PopupLettuceInfo() : PopupCropInfoBase(new LettuceYield(alwaysShowsOdds: false), CropFarm.Lettuce.Tutorial);
