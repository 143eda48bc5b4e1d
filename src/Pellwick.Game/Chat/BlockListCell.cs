namespace Pellwick.Game.Chat;

/// <summary>Shows a pair of account id and nickname.</summary>
public sealed class BlockListCell : RecyclingCell, IRecyclingCell<KeyValuePair<string, string>>
{
    private Label mText_Name = null!;

    public void UpdateContent(KeyValuePair<string, string> data) => mText_Name.Text = RichText.Literal(data.Value);

    protected override RectNode Build(Layout ui) =>
        ui.CardRow(ui.Strong(out mText_Name).Left().Clamped().Grow(), ui.SmallButton(Tone.Blue, Strings.CHAT_UNBLOCK, InvokeCellClick).Named("Unblock"));
}
