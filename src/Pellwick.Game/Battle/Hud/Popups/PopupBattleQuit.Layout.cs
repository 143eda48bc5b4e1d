/*
 * Lays out the pause window: option switches on top, the reward preview in the middle and the two
 * answers below. The switches are stored in mOptions and report to it, so it has to exist before
 * Build runs. The reward pieces are kept in fields for ShowRewards and ShowPage to fill. Resume
 * and the header both use Close, while giving up answers true.
 */
namespace Pellwick.Game.Battle;

partial class PopupBattleQuit
{
    /// <summary>
    /// The two arrows and the row of carrots, switched together, as only a stage has pages to turn.
    /// </summary>
    private readonly List<Node> mObj_ItemButtons = [];
    /// <summary>
    /// One carrot for each page, in page order; ShowPage lights them by their index.
    /// </summary>
    private readonly List<Image> mPageCarrots = [];
    private RewardSlots mItemSlots = null!;
    private Label mText_ItemInfo = null!;
    private Node mObj_ClearInfo = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.PAUSE_TITLE, Close),
        ui.Column(
            Option(ui, Strings.PAUSE_MUSIC, out mOptions.BGM, mOptions.OnValueChangedBGM),
            Option(ui, Strings.PAUSE_SOUND, out mOptions.SFX, mOptions.OnValueChangedSFX),
            Option(ui, Strings.PAUSE_PUSH, out mOptions.Push, mOptions.OnValueChangedPush),
            Option(ui, Strings.PAUSE_SHAKE, out mOptions.Shake, mOptions.OnValueChangedShake),
            Option(ui, Strings.PAUSE_DAMAGE_TEXT, out mOptions.DamageText, mOptions.OnValueChangedDamageText)).Gap(8),
        ui.Well(
            ui.Row(
                ui.RoundButton(Tone.Yellow, Skin.Previous, OnClickPrev).Into(mObj_ItemButtons),
                ui.Column(
                    ui.Row(ui.Repeat(PAGE_COUNT, _ => ui.Icon(Skin.Carrot, 40).Into(mPageCarrots))).Gap(0).Into(mObj_ItemButtons),
                    ui.Strong(out mText_ItemInfo).FontSize(26)).Gap(2).Grow(),
                ui.RoundButton(Tone.Yellow, Skin.Next, OnClickNext).Into(mObj_ItemButtons)),
            ui.View(mItemSlots = new RewardSlots(columns: 4))).As(out mObj_ClearInfo),
        ui.Actions(ui.Button(Tone.Red, Strings.PAUSE_GIVE_UP, OnClickGiveup),
            ui.Button(Tone.Green, Strings.PAUSE_RESUME, Close).Named("Resume")));

    private static RectNode Option(Layout ui, Words name, out Toggle toggle, Action<bool> onChange) =>
        ui.Strip(ui.Text(name).FontSize(28).Left().OneLine().Grow(), ui.Switch(out toggle, onChange));
}
