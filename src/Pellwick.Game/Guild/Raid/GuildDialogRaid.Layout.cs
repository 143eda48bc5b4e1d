/*
 * Lays out the raid page: the boss with its health bar, four figures, the damage board, and the
 * deck beside the start buttons. Build creates the controls, connects them to their click handlers
 * and hands them out through out parameters and As, so the fields it fills can be used only after
 * it has run. The labels for changing values are made here without any text.
 */
namespace Pellwick.Game.Guild;

partial class GuildDialogRaid
{
    // In hundreds of interface units, which is what a rig's world unit comes to on a canvas.
    private const float BOSS_HEIGHT = 1.75f;

    /// <summary>
    /// Exists before Build runs, unlike the controls below, because Build passes it to Having to be
    /// placed in the showcase.
    /// </summary>
    private readonly RigGraphic mBoss = new();
    private Label mText_BossName = null!, mText_Round = null!, mText_KillCount = null!, mText_Hp = null!, mText_WeekReset = null!;
    private Label mText_MyDamage = null!, mText_MyRatio = null!, mText_TotalDamage = null!, mText_TicketCount = null!;
    private ProgressBar mProgress_Hp = null!;
    /// <summary>
    /// The list call assigns this before Do runs, which is what lets the lambda in Build attach the
    /// click handler to it.
    /// </summary>
    private RecyclingScroller<GuildRaidBoardRow> mScrollView = null!;
    /// <summary>
    /// Empty until Build fills it from the deck. A tap on any slot leads to the same handler, which
    /// is not told which slot it was.
    /// </summary>
    private RabbitSlot[] mRaidRabbitSlots = [];
    /// <summary>
    /// As sets this before Do calls OnOffImage(false) on it, so the two calls have to keep that
    /// order in Build.
    /// </summary>
    private ButtonImage mButtonImage_Start = null!;
    private Node mObj_AdsStart = null!, mObj_StartExclamation = null!, mObj_BatchHand = null!;

    protected override RectNode Build(Layout ui) => ui.Page(
        ui.Showcase(Tone.Night, 290,
            ui.Space(1).Having(mBoss).At(Align.Bottom, 0, 52),
            ui.Outlined(out mText_BossName).FontSize(30).At(Align.TopLeft, 18, -10),
            ui.Tag(Tone.Red, out mText_Round).At(Align.TopLeft, 16, -54),
            ui.Countdown(out mText_WeekReset).At(Align.TopRight, -12, -12),
            ui.MenuButton(ResourceManager.Instance.Rank_1, Strings.GUILD_RAID_RANKING, OnClickRanking, size: 80).At(Align.BottomLeft, 24, 78),
            ui.MenuButton(ResourceManager.Instance.Currencies[ItemType.GuildCoin], Strings.UI_REWARDS, OnClickReward, size: 80).At(Align.BottomRight, -24, 78),
            ui.Bar(Tone.Red, out mProgress_Hp, 36).With(ui.Outlined(out mText_Hp).FontSize(22).Fill()).Wide(600).At(Align.Bottom, 0, 14)),
        ui.Actions(
            Figure(ui, Strings.GUILD_RAID_KILLS, out mText_KillCount), Figure(ui, Strings.GUILD_RAID_TOTAL_DAMAGE, out mText_TotalDamage),
            Figure(ui, Strings.GUILD_RAID_MY_DAMAGE, out mText_MyDamage), Figure(ui, Strings.GUILD_RAID_MY_SHARE, out mText_MyRatio)).Gap(8),
        ui.List<GuildRaidBoardCell, GuildRaidBoardRow>(out mScrollView, GuildMemberListCell.HEIGHT, Strings.GUILD_RAID_NO_DAMAGE)
            .Do(_ => mScrollView.OnCellClick += OnClickBoardMember),
        ui.Row(
            ui.Deck(out mRaidRabbitSlots, _ => OnClickRabbitSlot(), size: 92).Gap(6).With(ui.DeckHint(out mObj_BatchHand)),
            ui.Column(
                ui.Button(Tone.Blue, Strings.GUILD_RAID_AUTO_DECK, OnClickAutoBatch).Tall(76).FontSize(26),
                ui.PriceButton(Strings.GUILD_RAID_START, ItemType.GuildRaidTicket, out mText_TicketCount, OnClickBattleStart)
                    .As(out mButtonImage_Start).Do(_ => mButtonImage_Start.OnOffImage(false)).With(ui.Badge(out mObj_StartExclamation)),
                ui.AdButton(Strings.GUILD_RAID_START, OnClickBattleStartWithAds).Tall(Layout.TALL_BUTTON).As(out mObj_AdsStart).Hidden()).Gap(8).Grow()))
        .Gap(8);

    /// <summary>
    /// Makes a card with a caption above a value. The label comes back through the out parameter so
    /// the dialog can fill it later, and sharing the sizes here keeps the four cards alike.
    /// </summary>
    private static RectNode Figure(Layout ui, int name, out Label value) =>
        ui.Card(ui.Note(name).OneLine().FontSize(20), ui.Strong(out value).FontSize(28)).Gap(0).Pad(new Insets(6, 6, 6, 10));
}
