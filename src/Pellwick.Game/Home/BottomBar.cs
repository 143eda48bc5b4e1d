/*
 * Builds the tab bar and keeps the parts of each tab that change later in mTabs. Build must come
 * first, because the lookups and the lock and badge methods read the entries it stores. Which tab
 * is raised is fixed at construction, so a bar does not move its selection; a tap just goes to
 * onTab. Locks and badges are set from outside, one at a time or through Mirror.
 */
namespace Pellwick.Game.Home;

/// <summary>The five tabs along the bottom edge, with one of them raised. The main screen, the village and each tab's window have one.</summary>
/// <param name="onTab">Also hears of a locked tab, whose padlock takes the tap.</param>
public sealed class BottomBar(MainBottomType selected, Action<MainBottomType> onTab) : Component, IView
{
    public const float HEIGHT = 132;
    public const string NODE_NAME = "BottomInfo";

    private const string BOTTOM_SELECTION_BG = "Image_BG";
    private const float RAISE = 26;

    private readonly EnumList<MainBottomType, Tab> mTabs = new();

    /// <summary>
    /// The order is the order on screen from left to right, as Build derives a tab's place from its
    /// index.
    /// </summary>
    public static ReadOnlySpan<MainBottomType> Tabs =>
        [MainBottomType.SmartFarm, MainBottomType.Rabbit, MainBottomType.Battle, MainBottomType.Village, MainBottomType.Store];

    public Button ButtonOf(MainBottomType tab) => mTabs[tab].Button;

    public bool HasBadge(MainBottomType tab) => mTabs[tab].Badge.ActiveSelf;

    public void ShowBadge(MainBottomType tab, bool shown) => mTabs[tab].Badge.SetActive(shown);

    public void ShowLock(MainBottomType tab, bool locked)
    {
        mTabs[tab].Lock.SetActive(locked);
        mTabs[tab].Icon.Greyed = locked;
    }

    /// <summary>Takes over the locks and badges of the main screen's bar.</summary>
    public void Mirror(MainRootPanel panel)
    {
        // Copies the state as it is now; a later change on the main bar needs another call.
        foreach (var tab in Tabs)
        {
            ShowLock(tab, panel.IsBottomLocked(tab));
            ShowBadge(tab, panel.HasBottomExclamation(tab));
        }
    }

    public RectNode Build(Layout ui)
    {
        // The anchors set next undo the upward stretch of Fill: full width stays, and the height
        // becomes HEIGHT, measured up from the bottom edge.
        var bar = ui.Stack(ui.Picture(Skin.Get("home_bar")).Solid().Fill()).Fill();
        (bar.AnchorMax, bar.Pivot, bar.SizeDelta) = (Vector2.UnitX, new Vector2(0.5f, 0), new Vector2(0, HEIGHT));
        bar.AnchoredPosition = Vector2.Zero;

        // Right to left, so that a hand on a tab reaches over the tab beside it.
        for (var i = Tabs.Length - 1; i >= 0; i--)
        {
            var tab = BuildTab(ui, Tabs[i]).Fill();
            // Anchors are fractions of the bar's width, so with five tabs index 2 spans 0.4 to
            // 0.6. The float operands matter, as integer division would give 0 for each left edge.
            tab.SetAnchors(new Vector2(i / (float)Tabs.Length, 0), new Vector2((i + 1f) / Tabs.Length, 1));
            tab.SetOffsets(Vector2.Zero, Vector2.Zero);
            bar.With(tab);
        }

        return bar;
    }

    /// <summary>
    /// The store is the fallback case, so a tab added to Tabs needs its own case here or it will
    /// carry the store's name.
    /// </summary>
    private static int NameOf(MainBottomType tab) => tab switch
    {
        MainBottomType.SmartFarm => Strings.HOME_TAB_FARM,
        MainBottomType.Rabbit => Strings.HOME_TAB_RABBITS,
        MainBottomType.Battle => Strings.HOME_TAB_BATTLE,
        MainBottomType.Village => Strings.HOME_TAB_VILLAGE,
        _ => Strings.HOME_TAB_STORE,
    };

    private RectNode BuildTab(Layout ui, MainBottomType tab)
    {
        // The raised tab gets a yellow backdrop, which its negative insets let reach past the
        // tab's edges, along with a larger icon and name.
        var isRaised = tab == selected;
        var piece = ui.Stack(
            isRaised ? ui.Picture(Skin.Tab(Tone.Yellow)).Named(BOTTOM_SELECTION_BG).Fill(new Insets(-6, -RAISE, -6, -14)) : null,
            ui.Icon($"home_tab_{tab.ToSnakeCase()}", isRaised ? 104 : 78).At(Align.Bottom, 0, 40).As(out Image icon),
            ui.Outlined(NameOf(tab)).FontSize(isRaised ? 30 : 24).Sized(132, 38).At(Align.Bottom, 0, 6),
            ui.Badge(out var badge).At(Align.TopRight, -14, isRaised ? 14 : -12),
            ui.Stack(ui.Icon(Skin.Lock, 44).At(Align.Center, 28, -2)).Fill().OnClick(() => onTab(tab)).Named("Lock").As(out Node cover).Hidden())
            .OnClick(() => onTab(tab)).Named(tab.ToString());
        // Stored once the piece is complete, because the calls above fill icon, cover and badge
        // through their out parameters. ShowLock and ShowBadge work on these same nodes.
        mTabs[tab] = new Tab(piece.Require<Button>(), icon, cover, badge);
        return piece;
    }

    private sealed record Tab(Button Button, Image Icon, Node Lock, Node Badge);
}
