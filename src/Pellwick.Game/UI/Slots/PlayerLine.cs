namespace Pellwick.Game.UI;

/// <summary>A player's picture, name and level, for a row of a list. Nothing in them is trusted.</summary>
public sealed class PlayerLine : Component, IView
{
    private Image mImage_Profile = null!;
    private Label mText_Nickname = null!, mText_Level = null!;

    public static RectNode Portrait(Layout ui, out Image picture, float size = 76) =>
        ui.Picture(Skin.Tile(Tone.Blue)).Sized(size).With(ui.Icon(out picture, size * 0.86f).At(Align.Center, 0, 2));

    /// <summary>The default rabbit stands in for a picture that does not exist.</summary>
    public static Sprite? PictureOf(string? name) =>
        Assets.Load<Sprite>(BundleNames.Card, name) ?? Skin.Icon(UserManager.GetProfileResourceName(0, 0));

    public RectNode Build(Layout ui) => ui.Row(
        Portrait(ui, out mImage_Profile),
        ui.Column(ui.Strong(out mText_Nickname).FontSize(28).Left().Clamped(), ui.Note(out mText_Level).Left().OneLine()).Gap(0).Grow()).Grow();

    /// <param name="note">Follows the level.</param>
    public void Show(string? pictureName, string? nickname, int level, string note = "")
    {
        mImage_Profile.Sprite = PictureOf(pictureName);
        mText_Nickname.Text = RichText.Literal(nickname);
        mText_Level.Text = $"{SlotBase.LevelText(level)}  {note}";
    }
}
