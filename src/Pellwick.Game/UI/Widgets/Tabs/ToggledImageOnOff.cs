/*
 * Draws its image only while the toggle is on; the node itself stays active.
 */
namespace Pellwick.Game.UI;

public sealed class ToggledImageOnOff : ToggleFollower<Image>
{
    public override void ToggleValue(bool value) => Target.Enabled = value;
}
