/*
 * Builds the window's node tree once and hands the parts that change later to fields, through out
 * arguments, Into and As. The class's refresh methods then only write to those fields, so none of
 * them may run before Build. Buttons are bound here to the OnClick handlers, and the two
 * entry-button views are created inside the tree expression itself, which keeps their place in the
 * layout and their fields together.
 */
namespace Pellwick.Game.LiveEvents;

partial class PopupMoonLightEvent
{
    /// <summary>
    /// Bounds what RefreshRewards can display, since it fills slots by index and shows nothing past
    /// the last. The first-clear and monster lines can take two slots, which leaves three for
    /// repeat rewards.
    /// </summary>
    private const int REWARD_SLOTS = 5;

    /// <summary>
    /// Filled in step with the caption list, so the same index gives a slot and its caption.
    /// RefreshRewards hides a pair through the slot's parent, the column, so the slot must stay a
    /// direct child of it.
    /// </summary>
    private readonly List<ItemSlot> mRewardSlots = [];
    private readonly List<Label> mText_RewardCaptions = [];
    private Label mText_Level = null!, mText_Name = null!, mText_RemainTime = null!;
    private Node mObj_Cleared = null!, mObj_BatchHand = null!, mObj_AttendanceBadge = null!, mObj_StoreBadge = null!;
    private RabbitSlot[] mRabbitSlots = [];
    private EntryButtons mStartButtons = null!, mSweepButtons = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Night, Strings.BATTLE_NAME_MOONLIGHT, Close, corner: ui.HelpButton(ContentsHelp.MoonlightEvent)),
        ui.Picture(Skin.Get("moonlight_banner")).Tall(360).With(
            ui.Countdown(out mText_RemainTime).At(Align.TopLeft, 14, -14),
            ui.Outlined(out mText_Level).FontSize(96).Tint(Palette.Gold).Sized(170, 120).At(Align.Center, 0, 36),
            ui.Icon(Skin.Check, 56).At(Align.Center, 78, -24).As(out mObj_Cleared),
            ui.RoundButton(Tone.Yellow, Skin.Previous, OnClickLevelPrev, 68).At(Align.Center, -160, 36),
            ui.RoundButton(Tone.Yellow, Skin.Next, OnClickLevelNext, 68).At(Align.Center, 160, 36),
            ui.Outlined(out mText_Name).FontSize(30).Sized(340, 44).At(Align.Bottom, 0, 20),
            ui.MenuButton(Skin.Icon("moonlight_gift"), Strings.MOONLIGHT_ATTENDANCE, OnClickDailyReward, Tone.Purple)
                .With(ui.Badge(out mObj_AttendanceBadge)).At(Align.BottomLeft, 22, 28),
            ui.MenuButton(Skin.Icon("icon_moonlight_key"), Strings.MOONLIGHT_STORE_TAB, OnClickStore, Tone.Purple)
                .With(ui.Badge(out mObj_StoreBadge)).At(Align.BottomRight, -22, 28)),
        ui.Strip(ui.Repeat(REWARD_SLOTS, _ => ui.Column(
            ui.View<ItemSlot>().Sized(96).Into(mRewardSlots).OpensItemInfo(),
            ui.Note("").OneLine().FontSize(20).Into(mText_RewardCaptions)).Gap(2).Wide(106))).Gap(6).Tall(148),
        ui.Row(
            ui.Deck(out mRabbitSlots, OnClickRabbit, size: 100).Gap(6).With(ui.DeckHint(out mObj_BatchHand)),
            ui.Button(Tone.Blue, Strings.GUILD_RAID_AUTO_DECK, OnClickAutoBatch).FontSize(26).Grow()),
        ui.Actions(
            ui.View(mSweepButtons = new(Tone.Green, Strings.SWEEP_COUNT_TITLE, ItemType.MoonlightTicket, OnClickSweep, OnClickSweepWithAds)),
            ui.View(mStartButtons = new(Tone.Yellow, Strings.MOONLIGHT_START, ItemType.MoonlightTicket, OnClickBattleStart, OnClickBattleStartWithAds))));
}
