/*
 * Writes one of two texts on its label by the toggle's state. The first is written at binding,
 * over whatever the layout put there.
 */
namespace Pellwick.Game.UI;

public sealed class ToggledText : ToggleFollower<Label>
{
    public Words EnableText { get; init; }
    public Words DisableText { get; init; }

    public override void ToggleValue(bool value) => (value ? EnableText : DisableText).ShowOn(Target);
}
