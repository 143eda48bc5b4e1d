namespace Pellwick.Game.Battle;

/// <summary>One way into a dungeon. It is paid for with an entry, or with a video when no entry is left but a view is.</summary>
public sealed class EntryButtons(Tone tone, Words caption, ItemType ticket, Action onEntry, Action onVideo) : Component, IView
{
    private const string SHORT_COLOR = "#F03C2E", ENOUGH_COLOR = "#FEF4DB";

    private ButtonImage mEntryButton = null!, mVideoButton = null!;
    private Label mText_Tickets = null!, mText_Ads = null!;

    public RectNode EntryButton => mEntryButton.RectNode;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.PriceButton(caption, ticket, out mText_Tickets, onEntry, tone).As(out mEntryButton).Fill(),
        ui.AdButton(caption, out mText_Ads, onVideo).As(out mVideoButton).Fill()).Tall(Layout.TALL_BUTTON);

    /// <param name="isAllowed">Whatever the stock, the buttons are dark without it.</param>
    public void Show(EntryStock stock, bool isAllowed = true)
    {
        var hasEntry = stock.Entries > 0;
        var offersVideo = !hasEntry && stock.Views > 0;
        mEntryButton.OnOffImage(hasEntry && isAllowed);
        mVideoButton.OnOffImage(isAllowed);
        mEntryButton.SetActive(!offersVideo);
        mVideoButton.SetActive(offersVideo);
        mText_Tickets.Text = $"<color={(hasEntry ? ENOUGH_COLOR : SHORT_COLOR)}>{stock.Entries}</color>/{stock.EntriesPerDay}";
        mText_Ads.Text = StringTable.GetStringFormatKey(Strings.AFTER_ADS_ENTER_DUNGEON, $"{stock.Views}/{stock.ViewsPerDay}");
    }

    public void HideEntryButton() => mEntryButton.SetActive(false);
}
