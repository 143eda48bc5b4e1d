namespace Pellwick.Game.UI;

/// <summary>A window's dark backdrop, which closes it when tapped. Windows disable this while they must not be closed that way.</summary>
public sealed class DimClosed(Action? close = null) : Component
{
    public const float DIM_ALPHA = 230 / 255f;

    public void Close()
    {
        if (Enabled)
        {
            (close ?? (() => Node.GetInParent<WindowBase>()?.Close()))();
        }
    }

    protected override void OnCreate()
    {
        Node.Require<Image>().Color = Color.Black.WithAlpha(DIM_ALPHA);
        Node.Require<Button>().Clicked += Close;
        Node.GetOrAdd<ButtonSound>().EffectSound = EffectSoundType.Button;
    }
}
