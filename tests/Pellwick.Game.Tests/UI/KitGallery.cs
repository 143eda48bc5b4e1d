/*
 * A popup that shows the parts of the UI kit with sample contents, for tests to open and look at.
 * Build makes three pages under a tab group and, while doing so, gathers the parts that need a
 * value into lists. OpenPopup then goes through those lists to switch on the marks and fill in
 * numbers and bars, and ends by selecting the first tab. Build has to have run before that,
 * because the lists and the fields set through out parameters come from it.
 */
namespace Pellwick.Game.Tests.UI;

/// <summary>Every piece of the kit, on three pages.</summary>
internal sealed class KitGallery : PopupBase
{
    /// <summary>
    /// The order is that of the tabs, since OnTab uses the tab's index to find its page here.
    /// </summary>
    private readonly List<Node> mPages = [];
    private readonly List<Node> mMarks = [];
    private readonly List<Label> mNumbers = [];
    private readonly List<ProgressBar> mBars = [];
    private TabGroup mTabs = null!;
    private RecyclingScroller<int> mList = null!;

    public RecyclingScroller<int> List => mList;

    /// <summary>
    /// Values are set again at each opening, so the gallery starts with the same contents and on
    /// the first tab whatever was done in it before.
    /// </summary>
    public void OpenPopup()
    {
        Open();
        mMarks.ForEach(mark => mark.SetActive(true));
        mNumbers.ForEach(number => number.Text = "1,250");
        mBars.ForEach(bar => bar.SetFillAmount(0.6f));
        mTabs.SelectTab(0);
    }

    /// <summary>
    /// C# evaluates the arguments from left to right, so the pages enter mPages as Surfaces,
    /// Controls, Lists. Moving a page here means moving its tab name as well, or a tab opens the
    /// wrong page.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Green, "The kit", Close, height: 1140, corner: ui.RoundButton(Tone.Blue, Skin.Help, null)),
        ui.Tabs(out mTabs, OnTab, "Surfaces", "Controls", "Lists"),
        ui.Pages(Surfaces(ui).Into(mPages), Controls(ui).Into(mPages), Lists(ui).Into(mPages)));

    /// <summary>
    /// Leaves one page active and hides the others. The list gets a new set of 1 to 100 at each
    /// change of tab, whichever tab it is.
    /// </summary>
    private void OnTab(int index)
    {
        mPages.ForEach(page => page.SetActive(page == mPages[index]));
        mList.CellData = [.. Enumerable.Range(1, 100)];
    }

    /// <summary>
    /// Parts that show a state go to mMarks and labels to mNumbers, so OpenPopup can set them
    /// without knowing them one by one. The bar row is put into two lists, once for its bar and
    /// once for its label. Labels that come back through out parameters exist only after their row
    /// is made, so Do adds them afterwards.
    /// </summary>
    private RectNode Surfaces(Layout ui) => ui.Page(
        ui.Showcase(Tone.Purple, 230,
            ui.Icon(Skin.Carrot, 170).Playing(Motions.Bob).With(ui.Shine()),
            ui.Tag(Tone.Purple, "Epic").At(Align.TopLeft, 14, -14),
            ui.Countdown(out _).At(Align.TopRight, -14, -14).Into(mNumbers)),
        ui.StatRow(Skin.Star, "Attack", out var now, out var next).Do(_ => mNumbers.AddRange(now, next)),
        ui.Bar(Tone.Blue, out _, out _).Into(mBars).Into(mNumbers),
        ui.Heading("Cards"),
        ui.Actions(
            ui.Card(ui.Icon(Skin.Carrot, 72), ui.Strong("Carrot"), ui.Note("Crunchy")).With(ui.Selection(out _).Into(mMarks), ui.Badge(out _).Into(mMarks)),
            ui.Card(ui.Icon(Skin.Carrot, 72)).GrowTall().With(ui.Lock(out _, ui.Outlined("Stage 12").FontSize(22)).Into(mMarks)),
            ui.Card(ui.Icon(Skin.Carrot, 72)).GrowTall().With(ui.Done(out _).Into(mMarks))),
        ui.Well(ui.Text("Body text wraps inside its box, and shrinks only when the box cannot grow any more.")),
        ui.Actions(ui.Plate(Tone.Teal, ui.Outlined("Plate")), ui.Bubble(ui.Text("Hello!"))));

    /// <summary>
    /// The null handlers mean that a press has no action behind it. The switch, checkbox, slider
    /// and dropdown get their sample state in Do while the page is built, so unlike the numbers
    /// they are not set again at each opening.
    /// </summary>
    private RectNode Controls(Layout ui) => ui.Page(
        ui.Actions(ui.Button(Tone.Green, "Claim", null), ui.Button(Tone.Red, "Give up", null), ui.Button(Tone.Grey, "Off", null)),
        ui.Actions(
            ui.PriceButton("Level up", ItemType.Gold, out var price, null).Do(_ => mNumbers.Add(price)),
            ui.AdButton("Double", out var left, null).Do(_ => mNumbers.Add(left))),
        ui.Row(
            ui.IconButton(Tone.Blue, Skin.Pause, null), ui.IconButton(Tone.Yellow, Skin.Refresh, null), ui.RoundButton(Tone.Green, Skin.Plus, null),
            ui.SmallButton(Tone.Purple, "Small", null), ui.MenuButton(Skin.Star, "Quests", null).With(ui.Badge(out _).Into(mMarks))).Gap(20),
        ui.Space(8),
        ui.Strip(ui.Text("Music").Left().Grow(), ui.Switch(out _, null), ui.Switch(out var on, null).Do(_ => on.IsOn = true)),
        ui.Checkbox(out var box, "I agree to eat my greens", null).Do(_ => box.IsOn = true),
        ui.Slider(out var slider, null).Do(_ => slider.Value = 0.4f),
        ui.Field(out _, "Your name"),
        ui.Dropdown(out var dropdown, null).Do(_ => dropdown.SetOptions(["By grade", "By level"])));

    /// <summary>
    /// Only the first list is kept in mList and given records by OnTab. The scroller of the second
    /// is dropped, so no records are set for it here.
    /// </summary>
    private RectNode Lists(Layout ui) => ui.Page(
        ui.List<Cell, int>(out mList, cellHeight: 100),
        ui.Well(ui.List<Cell, int>(out _, cellHeight: 100)).Tall(270));

    /// <summary>
    /// One row of the lists. Build makes its parts, and UpdateContent changes only the name,
    /// because the list uses the same cell again for other records while scrolling. Anything else
    /// that depended on the record would have to be set there too.
    /// </summary>
    internal sealed class Cell : RecyclingCell, IRecyclingCell<int>
    {
        private Label mName = null!;

        public void UpdateContent(int data) => mName.Text = $"Carrot {data}";

        protected override RectNode Build(Layout ui) => ui.CardRow(
            ui.Icon(Skin.Carrot, 68),
            ui.Column(ui.Strong(out mName).Left(), ui.Note("Fresh from the field").Left()).Gap(0).Grow(),
            ui.SmallButton(Tone.Green, "Pick", InvokeCellClick));
    }
}
