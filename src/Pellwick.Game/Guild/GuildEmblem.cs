namespace Pellwick.Game.Guild;

/// <summary>A guild's flag, with a crown on it for last week's raid champion.</summary>
public sealed class GuildEmblem : Component, IView
{
    private Image mImage_Icon = null!;
    private Node mObj_Champion = null!;

    public RectNode Build(Layout ui) => ui.Icon(Skin.Icon(GuildManager.IconAssetName(1)), 80).As(out mImage_Icon).With(
        ui.Icon(ResourceManager.Instance.GuildChampion, 40).Named("Image_RaidChampion").Tilted(-18).At(Align.TopRight, 10, 14).As(out mObj_Champion).Hidden());

    public void Show(int icon, bool champion = false)
    {
        mImage_Icon.Sprite = Skin.Icon(GuildManager.IconAssetName(icon));
        mObj_Champion.SetActive(champion);
    }
}
