/*
 * Joins the shared crop window to the broccoli's table and tutorial.
 */
namespace Pellwick.Game.Farms;

public sealed class PopupBroccoliInfo() : PopupCropInfoBase(new BroccoliYield(), CropFarm.Broccoli.Tutorial);
