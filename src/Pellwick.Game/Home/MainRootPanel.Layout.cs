/*
 * Builds the panel's node tree and hands its buttons to the code that marks or points at them.
 * Build assigns most of the node fields through out parameters while it assembles the tree, so
 * those fields are null until it has run. BuildAnchors reads several of them and is therefore
 * called at the end of the expression that creates them. ShareTutorialAnchors publishes some of
 * the same rectangles to ContentLock_Hand later, when CoOpen runs. Texts, badges and button
 * visibility are left for the refresh methods to fill in.
 */
namespace Pellwick.Game.Home;

partial class MainRootPanel
{
    /// <summary>
    /// Shared by the Battle button and both side buttons, so the three stay in one row above the
    /// bottom bar when its height changes.
    /// </summary>
    private const float ACTIONS_Y = BottomBar.HEIGHT + 68;

    /// <summary>Keeps a pointing hand clear of the words on the Battle button.</summary>
    private static readonly Vector2 BATTLE_HINT_SHIFT = new(80, -22);

    private TopInfos mTopInfos = null!;
    private BottomBar mBottomBar = null!;
    private InputGroup mMainTransitionCanvasGroup = null!;
    private RectNode mBattleViewRoot = null!, mRect_StageTitle = null!, mRect_BottomInfos = null!;
    private RectNode mRect_BattleButton = null!, mRect_DungeonButton = null!, mRect_StageInfoButton = null!;
    /// <summary>
    /// The two exclamation nodes are the badges of the side buttons. They are switched apart from
    /// the buttons, by UpdateDungeonExclamation and UpdateStageInfoExclamation.
    /// </summary>
    private Node mObj_BG = null!, mObj_DungeonExclamation = null!, mObj_StageInfoExclamation = null!;
    private Label mText_CurrentStage = null!, mText_BattleStamina = null!;

    /// <summary>
    /// Arguments run from left to right, and the receiver of Having is complete before
    /// BuildAnchors() is called, so the button and top bar fields are already set there. Moving
    /// BuildAnchors ahead of the inner Screen would hand it null rectangles. The side buttons sit
    /// 262 to either side of the Battle button: with widths of 328 and 156 that leaves 262 - 164 -
    /// 78 = 20 between neighbours. The battle view is built at once but starts hidden.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Wallpaper(Tone.Green).As(out mObj_BG),
        ui.Screen(
            StageTitle(ui).At(Align.Top, 0, -142).As(out mRect_StageTitle),
            ui.View(out mTopInfos),
            SideButton(ui, Tone.Purple, "home_dungeon", Strings.HOME_DUNGEON, OnClickDungeon, out mObj_DungeonExclamation)
                .At(Align.Bottom, 262, ACTIONS_Y).As(out mRect_DungeonButton),
            ui.Screen(
                SideButton(ui, Tone.Blue, "home_stages", Strings.HOME_STAGES, OnClickStageInfo, out mObj_StageInfoExclamation)
                    .At(Align.Bottom, -262, ACTIONS_Y).As(out mRect_StageInfoButton),
                BattleButton(ui).At(Align.Bottom, 0, ACTIONS_Y).As(out mRect_BattleButton)).Named("BottomInfos").As(out mRect_BottomInfos),
            ui.View(mBottomBar = new BottomBar(MainBottomType.Battle, OpenBottomPopup)))
            .Named("MainUI").Having(mMainTransitionCanvasGroup = new InputGroup()).Having(BuildAnchors()),
        BattleUIReferences.CreateView().Hidden().As(out mBattleViewRoot));

    /// <summary>
    /// The badge goes out to the caller, which keeps it in a field; whether it shows is decided
    /// later from the game state, not here.
    /// </summary>
    private static RectNode SideButton(Layout ui, Tone tone, string icon, Words name, Action onClick, out Node badge) =>
        ui.Button(tone, onClick).Sized(156, 104).With(
            ui.Icon(icon, 88).At(Align.Top, 0, 26),
            ui.Outlined(name).FontSize(26).Sized(136, 36).At(Align.Bottom, 0, 12),
            ui.Badge(out badge));

    /// <summary>
    /// The height of 142 is also the distance by which Build moves the title down from the top, so
    /// change both together. The label stays without a stage name until RefreshStageView finds a
    /// stage row.
    /// </summary>
    private RectNode StageTitle(Layout ui) => ui.Stack(
        ui.Row(ui.Icon("home_rewards", 46), ui.Outlined(Strings.HOME_REWARDS).FontSize(22)).Gap(6).Pad(new Insets(16, 14, 20, 8)).Tall(68)
            .On(Skin.Tile(Tone.Orange)).OnClick(OnClickStageReward).At(Align.Bottom),
        ui.Ribbon(Tone.Red, ui.Title(out mText_CurrentStage).FontSize(46)).Wide(420).At(Align.Top)).Named("StageTitle").Sized(420, 142);

    private RectNode BattleButton(Layout ui) => ui.Button(
        Tone.Yellow,
        OnClickBattleStart,
        ui.Outlined(Strings.HOME_BATTLE).FontSize(56).Tall(64),
        ui.Price(ItemType.Stamina, out mText_BattleStamina).FontSize(32)).Sized(328, 136).With(ui.Shine());

    /// <summary>
    /// Ties each content type to the button that leads to it and to the icon that stands for it.
    /// One button may serve several types, as the village tab does for its farms and shops. Needs
    /// the dungeon, stage info and battle rectangles and mTopInfos to be assigned.
    /// </summary>
    private ContentOpenAnchorSet BuildAnchors()
    {
        var anchors = new ContentOpenAnchorSet();
        anchors.Add(TabRect(MainBottomType.SmartFarm), (ContentType.SmartFarm, "home_tab_smart_farm"), (ContentType.Costume, "icon_costume"));
        anchors.Add(TabRect(MainBottomType.Rabbit), (ContentType.Rabbit, "home_tab_rabbit"), (ContentType.RabbitSlot, "icon_rabbit"));
        anchors.Add(TabRect(MainBottomType.Store), (ContentType.Store, "home_tab_store"), (ContentType.GemBasket, "icon_free_gem"));
        anchors.Add(
            TabRect(MainBottomType.Village),
            (ContentType.Village, "home_tab_village"), (ContentType.CarrotFarm, "icon_carrot_01"), (ContentType.LettuceFarm, "icon_lettuce_01"),
            (ContentType.BroccoliFarm, "icon_broccoli_01"), (ContentType.TomatoFarm, "icon_tomato_01"), (ContentType.MagicLibrary, "icon_skill"),
            (ContentType.FightClub, "icon_fight_club_coin"), (ContentType.AutoRewrad, "home_rewards"), (ContentType.Soup, "icon_soup_powder"),
            (ContentType.SoupSlot, "icon_soup_powder"), (ContentType.VampireStore, "icon_daily_wave_point"));
        anchors.Add(
            mRect_DungeonButton,
            (ContentType.Dungeon, "home_dungeon"), (ContentType.ArtifactDungeon, "icon_artifact_gem"), (ContentType.DNADungeon, "icon_dna"),
            (ContentType.PoisonDungeon, "icon_antidote"), (ContentType.DailyWaveDungeon, "icon_weekly_wave_ticket"));
        anchors.Add(mRect_StageInfoButton, (ContentType.StageInfo, "home_stages"));
        anchors.Add(mRect_BattleButton, (ContentType.AutoBattle, "home_tab_battle"));
        // The top bar adds its own entries to the same set, so its buttons need no lines here.
        mTopInfos.AddAnchors(anchors);
        return anchors;
    }

    /// <summary>
    /// Writes by key into the list held by ContentLock_Hand, so a repeated call replaces the
    /// rectangles instead of adding more. Stage points at the Battle button, not at the stage info
    /// button.
    /// </summary>
    private void ShareTutorialAnchors()
    {
        var anchors = ContentLock_Hand.Instance.MainRectList;
        anchors[Tutorial_MainUIType.SmartFarm] = TabRect(MainBottomType.SmartFarm);
        anchors[Tutorial_MainUIType.Rabbit] = TabRect(MainBottomType.Rabbit);
        anchors[Tutorial_MainUIType.Store] = TabRect(MainBottomType.Store);
        anchors[Tutorial_MainUIType.Stage] = mRect_BattleButton;
        anchors[Tutorial_MainUIType.Dungeon] = mRect_DungeonButton;
    }

    private RectNode TabRect(MainBottomType tab) => GetBottomButton(tab).RectNode;
}
