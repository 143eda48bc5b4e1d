namespace Pellwick.Game.UI;

/// <summary>Its node is active while the toggle's state equals <paramref name="isOn"/>.</summary>
public sealed class ToggledOnOff(bool isOn) : ToggleFollower<Node>
{
    public override void ToggleValue(bool value) => Target.SetActive(value == isOn);
}
