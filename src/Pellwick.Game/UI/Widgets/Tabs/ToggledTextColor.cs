/*
 * Colours its label by the toggle's state, with both colours from the constructor, so the label's
 * own colour is lost at binding.
 */
namespace Pellwick.Game.UI;

public sealed class ToggledTextColor(Color enable, Color disable) : ToggleFollower<Label>
{
    public override void ToggleValue(bool value) => Target.Color = value ? enable : disable;
}
