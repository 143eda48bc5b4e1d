namespace Pellwick.Game.Chat;

/// <summary>Shows a pair of account id and nickname.</summary>
public sealed class BlockListCell : RecyclingCell, IRecyclingCell<KeyValuePair<string, string>>
{
    private Label mText_Name = null!;

    public void UpdateContent(KeyValuePair<string, string> data) => mText_Name.Text = RichText.Literal(data.Value);

    // The list keeps no picture of a blocked player, so each shows the default rabbit.
    protected override RectNode Build(Layout ui) => ui.CardRow(
        PlayerLine.Portrait(ui, out var picture, 64).Do(_ => picture.Sprite = PlayerLine.PictureOf(null)),
        ui.Strong(out mText_Name).Left().Clamped().Grow(),
        ui.SmallButton(Tone.Blue, Strings.CHAT_UNBLOCK, InvokeCellClick).Named("Unblock"));
}
