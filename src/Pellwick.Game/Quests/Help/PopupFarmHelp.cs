/*
 * Shows the usual help popup with a farm slot picture.
 */
namespace Pellwick.Game.Quests;

public sealed class PopupFarmHelp : PopupHelp
{
    protected override Sprite? Mascot => Skin.Icon("perk_farm_slot");
}
