namespace Pellwick.Game.UI;

/// <summary>Shows whether a button can be used. A button that looks off still fires, so that its handler can say why not.</summary>
public sealed class ButtonImage(Sprite? spriteOff, Sprite? spriteOn, Image? image = null) : Component
{
    public bool IsOn { get; set; }

    public void CacheImage() => image ??= Node.Get<Image>();

    public void OnOffImage(bool isOn)
    {
        CacheImage();
        if (image is null)
        {
            Log.Error($"[ButtonImage] Image 컴포넌트가 없다: {Node.Name}");
            return;
        }

        IsOn = isOn;
        image.Sprite = isOn ? spriteOn : spriteOff;
    }
}
