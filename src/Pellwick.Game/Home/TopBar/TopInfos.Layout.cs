/*
 * Builds the top bar's nodes: the band with profile, counters and menu button, a stack of
 * shortcuts in each top corner, and the chat box. Build fills the fields that the other parts of
 * the class write to, so it has to run before any refresh. The shortcuts start hidden, and the
 * refresh methods decide which appear. AddAnchors tells the content-open effect which node stands
 * for which content.
 */
namespace Pellwick.Game.Home;

partial class TopInfos
{
    private const float HEIGHT = 116;
    private const float SHORTCUT_SIZE = 80;

    /// <summary>
    /// Holds every shortcut made by ShortcutButton, so that ResetShortcutPoses reaches them all.
    /// </summary>
    private readonly List<Shortcut> mShortcuts = [];
    /// <summary>
    /// These fields and those below are assigned through out parameters during Build, which is why
    /// they can be declared non-null.
    /// </summary>
    private Shortcut mPass = null!, mPay = null!, mBooster = null!, mRetryPackage = null!;
    private Shortcut mMoonEvent = null!, mBlessing = null!, mMonthlySupport = null!, mTimePackage = null!, mAdsRemove = null!;
    private Label mText_Stamina = null!, mText_StaminaTime = null!, mText_Gem = null!, mText_Gold = null!, mText_Nickname = null!;
    private RectNode mObj_Menu = null!, mObj_Chat = null!;
    private Node mObj_Time = null!, mObj_MenuExclamation = null!;
    private Image mImage_Profile = null!;

    /// <summary>
    /// Within a side, the order of the buttons decides who gets which place, since ShortcutRack
    /// hands out places to the shown ones in turn. It knows five places, so a side can show at most
    /// five.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Screen(
        Band(ui),
        Side(
            ui,
            Align.TopLeft,
            ShortcutButton(ui, "pass", Strings.HOME_PASS, OnClickPass, out mPass),
            ShortcutButton(ui, "pay", Strings.HOME_FIRST_PAY, OnClickPayReward, out mPay),
            ShortcutButton(ui, "booster", Strings.HOME_BOOSTER, OnClickBooster, out mBooster),
            ShortcutButton(ui, "retry", Strings.HOME_RETRY, OnClickRetryPackage, out mRetryPackage)),
        Side(
            ui,
            Align.TopRight,
            ShortcutButton(ui, "moon", Strings.HOME_MOON, OnClickMoonEvent, out mMoonEvent, Tone.Night),
            ShortcutButton(ui, "blessing", Strings.HOME_BLESSING, OnClickBlessing, out mBlessing),
            ShortcutButton(ui, "monthly", Strings.HOME_MONTHLY, OnClickMonthlySupportPackage, out mMonthlySupport),
            ShortcutButton(ui, "timed", Strings.HOME_TIMED, OnClickTimePackage, out mTimePackage),
            ShortcutButton(ui, "no_ads", Strings.HOME_NO_ADS, OnClickAdsRemove, out mAdsRemove)),
        ui.View<ChatController>().Wide(256).At(Align.BottomLeft, 20, BottomBar.HEIGHT + 6).OnClick(OnClickChat).As(out mObj_Chat));

    /// <summary>
    /// Needs the nodes from Build. All gated menu entries share the menu button as their anchor, as
    /// their own tiles sit inside the popup, while contents with a button on the main screen get
    /// that button.
    /// </summary>
    internal void AddAnchors(ContentOpenAnchorSet anchors)
    {
        // An entry without a gate, such as Setting, does not match the pattern and adds no anchor.
        foreach (var entry in Enum.GetValues<MainMenuType>())
        {
            // The daily bonus shares the store's gate, and the store has a tab.
            if (MainMenuHelper.GateOf(entry) is { } content and not ContentType.Store)
            {
                anchors.Add(mObj_Menu, (content, MainMenuHelper.IconOf(entry)));
            }
        }

        anchors.Add(mPass.Root, (ContentType.Pass, "home_shortcut_pass"));
        anchors.Add(mBooster.Root, (ContentType.BoosterPackage, "home_shortcut_booster"));
        anchors.Add(mMoonEvent.Root, (ContentType.SeasonEvent, "home_shortcut_moon"));
        anchors.Add(mObj_Chat, (ContentType.Chat, "icon_chat"));
    }

    /// <summary>
    /// The stack is only as big as one button, and the rack shifts the buttons out of it. It hangs
    /// 16 below the band, at -116 - 16 = -132, and 20 in from its side, hence the sign by corner.
    /// </summary>
    private static RectNode Side(Layout ui, Align corner, params RectNode[] buttons) =>
        ui.Stack([.. buttons.Select(button => button.At(corner))]).Named("Shortcuts").Having(new ShortcutRack(corner))
            .Sized(SHORTCUT_SIZE).At(corner, corner == Align.TopLeft ? 20 : -20, -HEIGHT - 16);

    /// <summary>
    /// The click belongs to the whole counter, not just to the plus. The label is handed out so
    /// that RefreshCounters can write the amount.
    /// </summary>
    private static RectNode Counter(Layout ui, ItemType item, out Label amount, Action onClick) => ui.Stack(
        ui.Picture(Skin.Get("bar_track")).Fill(new Insets(14, 5, 0, 5)),
        ui.Icon(item, 56).At(Align.Left, -6),
        ui.Outlined(out amount).FontSize(26).Fill(new Insets(48, 8, 38, 8)),
        ui.Picture(Skin.RoundButton(Tone.Green)).Sized(38).At(Align.Right, 2).With(ui.Icon(Skin.Plus, 24))).Sized(164, 56).OnClick(onClick);

    /// <summary>
    /// Fill stretches the band over its parent first. Raising the lower anchor to the top and
    /// giving a height of 116 then leaves a strip that keeps the full width.
    /// </summary>
    private RectNode Band(Layout ui)
    {
        var band = ui.Picture(Skin.Get("home_top")).Named("Band").Fill().With(
            ui.Picture(Skin.Button(Tone.Blue)).Sized(88, 92).At(Align.Left, 12, 2).OnClick(OnClickProfile)
                .With(ui.Icon(out mImage_Profile, 76).At(Align.Center, 0, 4)),
            ui.Outlined(out mText_Nickname).FontSize(24).Left().Clamped().Sized(480, 34).At(Align.TopLeft, 114, -8),
            ui.Row(
                Counter(ui, ItemType.Stamina, out mText_Stamina, OnClickStamina)
                    .With(ui.Tag(Tone.Ink, out mText_StaminaTime).At(Align.Bottom, 6, -26).As(out mObj_Time).Hidden()),
                Counter(ui, ItemType.Gold, out mText_Gold, OnClickGold),
                Counter(ui, ItemType.FreeGem, out mText_Gem, OnClickGem)).Gap(10).At(Align.Bottom, 6, 18),
            ui.IconButton(Tone.Wood, Skin.Menu, OnClickMainMenu, 76).With(ui.Badge(out mObj_MenuExclamation)).At(Align.Right, -12).As(out mObj_Menu));
        (band.AnchorMin, band.Pivot, band.SizeDelta) = (Vector2.UnitY, new Vector2(0.5f, 1), new Vector2(0, HEIGHT));
        // The pivot lies on the top edge, so zero puts the band flush with the top. It is set
        // last, after the anchors and the size.
        band.AnchoredPosition = Vector2.Zero;
        return band;
    }

    /// <summary>
    /// Makes the button hidden, with its badge, and hands it out as a Shortcut. The icon's name is
    /// completed with a prefix, so "pass" becomes "home_shortcut_pass", the name AddAnchors uses as
    /// well.
    /// </summary>
    private RectNode ShortcutButton(Layout ui, string icon, Words name, Action onClick, out Shortcut shortcut, Tone? tone = null)
    {
        var root = ui.MenuButton(Skin.Icon($"home_shortcut_{icon}"), name, onClick, tone, SHORTCUT_SIZE)
            .As(out RectNode image, "Image").As(out Label label).With(ui.Badge(out var badge)).Hidden();

        // An offer's name may need two lines.
        label.Wrap = true;
        // The label hangs below the button and is wider than it, 110 against 80, to leave room for
        // the wrapped name.
        label.RectNode.Aligned(Align.Top).Sized(110, 48).At(Align.Bottom, 0, -34);
        mShortcuts.Add(shortcut = new Shortcut(root, image, badge, label));
        return root;
    }
}
