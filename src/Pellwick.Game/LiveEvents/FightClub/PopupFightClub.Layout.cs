/*
 * Builds the whole fight club popup once, with lobby, battle and result parts stacked in the same
 * places. The ring picture holds the fighters, their plates, the lobby, the countdown and the
 * outcome ribbons, and below it come the main button area and the upgrade row. Build hides none of
 * these parts, so the fields filled here are the handles for showing the right ones at each stage.
 * The two fighters supply their own anchors and plates.
 */
namespace Pellwick.Game.LiveEvents;

partial class PopupFightClub
{
    /// <summary>
    /// CORNER_X is used with both signs: the player stands 104 left of the middle and the enemy 104
    /// right of it, both CANVAS_Y above the ring's lower edge.
    /// </summary>
    private const float RING_HEIGHT = 680, CANVAS_Y = 150, CORNER_X = 104, CHEST_HEIGHT = 80, UPGRADE_HEIGHT = 96;

    /// <summary>
    /// Despite its name, mObj_Close is the body of the popup and not a button. The attack button is
    /// a clear layer added to it last and filling it, so while active it takes a tap anywhere on
    /// the popup, including over the other buttons.
    /// </summary>
    private Node mObj_Lobby = null!, mObj_Close = null!, mObj_Help = null!, mObj_Plates = null!, mObj_AttackButton = null!;
    /// <summary>
    /// Victory and defeat ribbons share one place inside mObj_Outcome, so only one can be shown at
    /// a time. The tap hint and the reward likewise fill the same area as the start button.
    /// </summary>
    private Node mObj_Outcome = null!, mObj_Victory = null!, mObj_Defeat = null!, mObj_TapHint = null!, mObj_Reward = null!, mObj_Purse = null!;
    private Label mText_TicketCount = null!, mText_Countdown = null!, mText_GetCoinCount = null!;
    /// <summary>
    /// These belong to mObj_Purse, which lies over the upgrade button. The lobby has a ticket label
    /// of its own, so a change in tickets concerns two labels.
    /// </summary>
    private Label mText_PurseTickets = null!, mText_PurseCoins = null!;
    /// <summary>
    /// mRect_Window is the ring picture alone, not the whole popup.
    /// </summary>
    private RectNode mRect_BattleStart = null!, mRect_Window = null!;
    private Animator mAnim_BattleStart = null!;
    private BuildUpgradeButton mBuildUpgrade = null!;

    /// <summary>
    /// Both fighters must exist before this runs, as it calls their build methods. Later children
    /// lie over earlier ones, which puts the countdown and outcome above the fighters.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Orange, Strings.SOURCE_FIGHT_CLUB, Close, corner: ui.HelpButton(ContentsHelp.FightClub).As(out mObj_Help)),
        ui.Picture(Skin.Get("fight_ring")).Tall(RING_HEIGHT).As(out mRect_Window).With(
            mEnemy.BuildAnchor(ui).At(Align.Bottom, CORNER_X, CANVAS_Y),
            mPlayer.BuildAnchor(ui).At(Align.Bottom, -CORNER_X, CANVAS_Y),
            ui.Row(mPlayer.BuildPlate(ui, Tone.Green), mEnemy.BuildPlate(ui, Tone.Red)).Wide(560).At(Align.Top, 0, -20).As(out mObj_Plates),
            ui.Stack(
                ui.Icon("fight_gloves", 260).Playing(Motions.Bob).At(Align.Center, 0, -40),
                ui.Pill(ui.Price(ItemType.FightClubTicket, out mText_TicketCount)).AtLeast(130, 56).OnClick(OnClickTicket).At(Align.TopLeft, 16, -16),
                ui.MenuButton(Skin.Icon("icon_fight_club_coin"), Strings.FIGHT_CLUB_STORE, OnClickStore).At(Align.BottomRight, -20, 28)).Fill().As(out mObj_Lobby),
            ui.Title(out mText_Countdown).FontSize(130).Sized(540, 180).At(Align.Center).Playing(Motions.Stamp).As(out mAnim_BattleStart),
            ui.Stack(
                ui.Ribbon(Tone.Yellow, ui.Title(Strings.RESULT_VICTORY)).As(out mObj_Victory),
                ui.Ribbon(Tone.Night, ui.Title(Strings.RESULT_DEFEAT)).As(out mObj_Defeat))
                .Sized(500, 104).Playing(Motions.PopIn).At(Align.Center, 0, 130).As(out mObj_Outcome)),
        ui.Stack(
            ui.Button(Tone.Yellow, "icon_fight_club_ticket", Strings.FIGHT_CLUB_FIGHT, OnClickBattleStart).Fill().As(out mRect_BattleStart),
            ui.Outlined(Strings.FIGHTCLUB_TUTORIAL_DESC).FontSize(40).Playing(Motions.Pulse).Fill().As(out mObj_TapHint),
            ui.Showcase(Tone.Yellow, Layout.TALL_BUTTON,
                ui.Row(ui.Icon(ItemType.FightClubCoin, 64), ui.Title(out mText_GetCoinCount).FontSize(52).OneLine()).Gap(10).At(Align.Center),
                ui.Shine()).Fill().Playing(Motions.PopIn).As(out mObj_Reward))
            .Tall(Layout.TALL_BUTTON),
        ui.Stack(
            ui.View(mBuildUpgrade = new(BuildType.FightClub)).Fill(),
            ui.Row(
                ui.Pill(ui.Price(ItemType.FightClubTicket, out mText_PurseTickets)).AtLeast(150, 56),
                ui.Pill(ui.Price(ItemType.FightClubCoin, out mText_PurseCoins)).AtLeast(150, 56)).Gap(24).At(Align.Center).As(out mObj_Purse))
            .Tall(UPGRADE_HEIGHT))
        .As(out mObj_Close, "Close")
        .With(ui.Stack().Fill().Solid().Named("Attack").Set<Button>(button => button.Clicked += OnClickAttack).As(out mObj_AttackButton));
}
