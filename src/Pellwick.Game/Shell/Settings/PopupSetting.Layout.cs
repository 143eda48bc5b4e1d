/*
 * Lays out the settings window: five switches, a grid of service buttons, the player's UID and the
 * links for terms, privacy and account deletion. Building it writes the toggles into mOptions and
 * the nodes and the label into this class. So mOptions must exist before the build, and OnCreate
 * and OpenPopup can use the references only after it.
 */
namespace Pellwick.Game.Shell;

partial class PopupSetting
{
    private Label mText_UID = null!;
    /// <summary>
    /// Kept because these buttons are shown or hidden later: three by the build flag in OnCreate,
    /// the link button by login type on each opening.
    /// </summary>
    private Node mObj_Coupon = null!, mObj_Cheat = null!, mObj_Restore = null!, mObj_LinkAccount = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.SETTING_TITLE, Close,
        ui.Column(
            Option(ui, "setting_music", Strings.SETTING_MUSIC, out mOptions.BGM, mOptions.OnValueChangedBGM),
            Option(ui, "setting_sound", Strings.SETTING_SOUND, out mOptions.SFX, mOptions.OnValueChangedSFX),
            Option(ui, "setting_push", Strings.SETTING_PUSH, out mOptions.Push, mOptions.OnValueChangedPush),
            Option(ui, "setting_shake", Strings.SETTING_SHAKE, out mOptions.Shake, mOptions.OnValueChangedShake),
            Option(ui, "setting_damage", Strings.SETTING_DAMAGE_TEXT, out mOptions.DamageText, mOptions.OnValueChangedDamageText)).Gap(8),
        ui.Grid(columns: 2, cellWidth: 286, cellHeight: 76,
            ui.Button(Tone.Blue, "setting_language", Strings.SETTING_LANGUAGE, OnClickLanguage),
            ui.Button(Tone.Blue, "setting_mail", Strings.CUSTOMER_SUPPORT, OnClickContact),
            ui.Button(Tone.Yellow, "setting_coupon", Strings.COUPON_TITLE, OnClickCoupon).As(out mObj_Coupon),
            ui.Button(Tone.Red, "Cheats", OnClickCheating).As(out mObj_Cheat),
            ui.Button(Tone.Blue, "pack_gift", Strings.STORE_RESTORE, OnClickRestore).As(out mObj_Restore),
            ui.Button(Tone.Green, "setting_link", Strings.LINK_ACCOUNT, OnClickLinkAccount).As(out mObj_LinkAccount)),
        ui.Strip(
            ui.Note(Strings.SETTING_UID),
            ui.Strong(out mText_UID).FontSize(24).Left().Grow(),
            ui.IconButton(Tone.Blue, Skin.Copy, OnClickCopy, size: 56)),
        ui.Actions(
            ui.TextButton(Strings.SERVICE_TERMS, OnClickService),
            ui.TextButton(Strings.PRIVACY_POLICY, OnClickPrivacy),
            ui.TextButton(Strings.SETTING_DELETE_ACCOUNT, OnClickDelete).Tint(Palette.Loss)));

    /// <summary>
    /// The toggle is handed out through the out parameter so that mOptions can hold it, while
    /// onChange goes to the switch as its handler.
    /// </summary>
    private static RectNode Option(Layout ui, string icon, Words name, out Toggle toggle, Action<bool> onChange) =>
        ui.Strip(ui.Icon(icon, 48), ui.Strong(name).Left().Grow(), ui.Switch(out toggle, onChange));
}
