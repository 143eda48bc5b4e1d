/*
 * Builds the soup popup and holds the methods that write its values. UpdateAntidote covers the
 * tier and its price, UpdateNeedSoup the powder price, and RefreshData the effect rows. Prices are
 * compared with what is left after the current hold, not with the stored item counts.
 */
namespace Pellwick.Game.Growth;

partial class PopupSoup
{
    private static readonly Clip sStir = new Clip("Stir")
        .Rotate("", (0, 0), (0.08f, 5), (0.2f, -4), (0.32f, 0)).Scale("", (0, 1), (0.08f, 1.08f), (0.32f, 1, Ease.OutBack));

    /// <summary>
    /// Position n shows slot n of the soup data.
    /// </summary>
    private readonly List<SoupOptionRow> mOptionInfos = [];
    private Label mText_SoupPowder = null!, mText_NeedSoupPowder = null!, mText_Antidote = null!, mText_NeedAntidote = null!;
    private Label mText_Exp = null!;
    private ProgressBar mProgress_Exp = null!;
    /// <summary>
    /// Both buttons are built with a null click action, because the HoldButton added to each one
    /// reports press and release separately.
    /// </summary>
    private ButtonImage mButtonImage_Change = null!, mButtonImage_Upgrade = null!;
    private Animator mAnim_Pot = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Orange, Strings.MAGIC_SOUP, Close, corner: ui.RoundButton(Tone.Blue, Skin.Help, OnClickHelp, 60)),
        ui.Showcase(Tone.Night, 260,
            ui.Figure("R_1_04", scale: 0.74f, facesRight: true).At(Align.BottomLeft, 104, 66),
            ui.Icon("soup_pot", 200).Having(mAnim_Pot = new Animator { Enabled = false }).At(Align.Bottom, 0, 52).With(
                ui.Icon("soup_bubbles", 110).Playing(Motions.Bob, 0.7f).At(Align.Top, -10, 14), ui.Shine()),
            Counter(ui, ItemType.SoupPowder, out mText_SoupPowder, OnClickSoupPowder).At(Align.TopRight, -14, -14),
            Counter(ui, ItemType.Antidote, out mText_Antidote, OnClickAntidote).At(Align.TopRight, -14, -78),
            ui.Bar(Tone.Orange, out mProgress_Exp, out mText_Exp, 40).Wide(540).At(Align.Bottom, 0, 16)),
        ui.Column(ui.Repeat(SoupData.OPTION_COUNT,
            slot => ui.View(new SoupOptionRow(() => OnClickOptionLock(slot))).Named($"Option{slot}").Into(mOptionInfos))).Gap(6),
        ui.Actions(
            ui.PriceButton(Strings.SOUP_RAISE_TIER, ItemType.Antidote, out mText_NeedAntidote, null, Tone.Blue).Named("Upgrade")
                .Having(new HoldButton(OnClickUpgradeDown, OnClickUpgradeUp)).As(out mButtonImage_Upgrade),
            ui.PriceButton(Strings.SOUP_STIR, ItemType.SoupPowder, out mText_NeedSoupPowder, null).Named("Change")
                .Having(new HoldButton(OnClickChangeDown, OnClickChangeUp)).As(out mButtonImage_Change)),
        ui.Note(Strings.SOUP_HINT).OneLine(),
        ui.View(new BuildUpgradeButton(BuildType.Soup)));

    /// <summary>An upgrade of the building strengthens the effects.</summary>
    [EventHandler(GAME_EVENT.UPDATE_BUILD, 0)]
    private void EventUpdateBuild() => RefreshData();

    private void UpdateAntidote()
    {
        var title = StringTable.GetStringFormatKey(Strings.SOUP_PROMOTION_TIER_FORMAT, $"{Player.SoupSummonLevel}");
        mText_NeedAntidote.Text = $"{NeedAntidote}";
        // At the highest tier there is nothing left to gain, so the word for the maximum replaces
        // the numbers and the bar is full.
        var progress = IsMaxLevel ? StringTable.GetString(Strings.UI_MAX) : $"{Player.SoupSummonExp}/{Tier.NeedExp}";
        mText_Exp.Text = $"{title} <color=#{Tone.Yellow.Light.ToHex()}>{progress}</color>";
        mProgress_Exp.SetFillAmount(IsMaxLevel ? 1 : Player.SoupSummonExp / Tier.NeedExp);
        // Lit only for a price of at least 1 that the remaining antidote covers. With 25 held, 20
        // used in this hold and a price of 10, 5 are left and the button goes dark.
        mButtonImage_Upgrade.OnOffImage(NeedAntidote >= 1 && AntidoteLeft >= NeedAntidote);
    }

    private void UpdateNeedSoup()
    {
        var (settings, locked) = (DataManager.GameSettings, Data.OptionStatLock.Count(isLocked => isLocked));
        // The price grows with each effect that the player keeps. With a base of 10 and 5 per
        // lock, two locks cost 20. With all effects locked nothing could change, so the price is
        // 0, which also turns the button off. Call this after each change to the locks.
        mNeedSoupPowder =
            locked == SoupData.OPTION_COUNT ? 0 : settings.SoupStatOptionDefaultNeedPowder + settings.SoupStatOptionLockAddPowder * locked;
        mText_NeedSoupPowder.Text = $"{mNeedSoupPowder}";
        mButtonImage_Change.OnOffImage(mNeedSoupPowder >= 1 && PowderLeft >= mNeedSoupPowder);
    }

    private void RefreshData()
    {
        foreach (var (slot, row) in mOptionInfos.Index())
        {
            // OptionLock marks a slot that is not open yet, OptionStatLock an effect that the
            // player chose to keep.
            if (Data.OptionLock[slot])
            {
                // InfoCount counts from 1, so slot index 2 looks for 3. If several rows match, the
                // last one counts.
                var gate = DataManager.ContentOpens.Values.LastOrDefault(gate => gate.ContentType == ContentType.SoupSlot
                    && gate.InfoCount == slot + 1);
                // Without a matching row the slot is still shown as closed, just with no
                // condition.
                row.ShowClosed(gate is null ? "" : ExtensionComponents.ContentDesc(gate.OpenType, gate.OpenLevel));
            }
            else
            {
                // An effect id that has no row is handed on as null.
                row.ShowOption(DataManager.SoupStats.GetValueOrDefault(Data.OptionID[slot]), Data.OptionStatLock[slot]);
            }
        }
    }
}
