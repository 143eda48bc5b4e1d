namespace Pellwick.Game.UI;

/// <summary>Plays a sound when the pointer goes down on its node. Windows disable it to silence a locked button.</summary>
public sealed class ButtonSound : Component, IPointerDownHandler
{
    public EffectSoundType EffectSound { get; set; } = EffectSoundType.Button;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Enabled)
        {
            SoundManager.InstanceOrNull?.PlayUISound(EffectSound);
        }
    }
}
