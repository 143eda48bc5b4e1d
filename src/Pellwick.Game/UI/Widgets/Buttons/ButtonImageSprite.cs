namespace Pellwick.Game.UI;

/// <summary>A picture inside a button that starts from a saved option and steps on with each click. It does not change the option.</summary>
public sealed class ButtonImageSprite(ButtonImageSpriteType type, params Sprite?[] sprites) : Component
{
    private int mIndex;

    public ButtonImageSpriteType Type => type;

    public void ChangeImage() => Show(mIndex + 1);

    protected override void OnCreate()
    {
        Node.Parent!.Require<Button>().Clicked += ChangeImage;
        var save = GameInstanceManager.Instance.GameSave;
        Show(type == ButtonImageSpriteType.PlayTime ? save.PlayTimeSpeed - 1 : (int)save.CameraAnimation);
    }

    private void Show(int index)
    {
        mIndex = index >= 0 && index < sprites.Length ? index : 0;
        Node.Require<Image>().Sprite = sprites[mIndex];
    }
}
