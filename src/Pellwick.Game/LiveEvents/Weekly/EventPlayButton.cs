namespace Pellwick.Game.LiveEvents;

/// <summary>Plays an event's game. It shows what the player holds against its price, and is grey while that is too little.</summary>
public sealed class EventPlayButton(Words caption, ItemType token, Action onClick) : Component, IView
{
    private Label mText_Price = null!;
    private ButtonImage mButtonImage = null!;

    public void ShowPrice(int price)
    {
        var held = EventRewardHelper.Count(token);
        mText_Price.Text = $"{held}/{price}";
        mText_Price.Color = held >= price ? Color.White : Palette.Coral;
        mButtonImage.OnOffImage(held >= price);
    }

    RectNode IView.Build(Layout ui) => ui.PriceButton(caption, token, out mText_Price, onClick).As(out mButtonImage);
}
