/*
 * Shows the gift for the first or the second purchase, depending on which the player has not had
 * yet. Build lays out both gifts with their figures and icons, and OpenPopup shows one of them and
 * fills its slots from the matching store row. It only displays the gift and grants nothing. The
 * button leads to the package tab.
 */
namespace Pellwick.Game.Store;

/// <summary>Shows the gift that comes with the player's first, and then second, purchase. The server sends it.</summary>
public sealed class PopupPayReward : PopupBase
{
    private const float BOUNCE_HEIGHT = 18;

    private Node mObj_FirstNPC = null!, mObj_SecondNPC = null!;
    private Label mText_Desc = null!;

    /// <summary>
    /// Returns null, and shows nothing, once both purchases are done, so callers must handle a
    /// missing result.
    /// </summary>
    public WindowResult? OpenPopup()
    {
        var player = UserManager.UserData;
        if (player.IsFirstPay && player.IsSecondPay)
        {
            Log.Error("[PopupPayReward] 두 회차 모두 수령 완료인데 오픈 요청 — 진입 게이트 갱신 누락.");
            return null;
        }

        var result = OpenForResult();
        // IsFirstPay is true once the first purchase is done, so exactly one of the two gifts is
        // visible.
        mObj_FirstNPC.SetActive(!player.IsFirstPay);
        mObj_SecondNPC.SetActive(player.IsFirstPay);
        mText_Desc.Text = StringTable.GetString(player.IsFirstPay ? Strings.SECOND_PAYMENT_REWARD : Strings.FIRST_PAYMENT_REWARD);

        var gift = PackageRules.FindFirst(player.IsFirstPay ? SellType.SecondPayReward : SellType.FirstPayReward);
        var slots = (player.IsFirstPay ? mObj_SecondNPC : mObj_FirstNPC).GetAllInChildren<PackageItemSlot>();
        // Zip stops at the shorter side, so surplus lines or slots are passed over. Without a
        // store row there are no lines, and the slots stay as they are.
        foreach (var (slot, line) in slots.Zip(gift is null ? [] : PackageReward.LinesOf(gift)))
        {
            slot.Setup(line.ItemID, line.Type, line.Count);
        }

        return result;
    }

    public void OnClickStore() => StartTask(CoGoToStore());

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Red, ui.Title(out mText_Desc), Close),
        Gift(ui, Tone.Purple, StoreCast.FIRST_GIFT, SellType.FirstPayReward).As(out mObj_FirstNPC),
        Gift(ui, Tone.Orange, StoreCast.SECOND_GIFT, SellType.SecondPayReward).As(out mObj_SecondNPC),
        ui.Text(Strings.PAY_REWARD_DESC),
        ui.Button(Tone.Yellow, Strings.STORE_GO_TO, OnClickStore).Wide(340));

    private static RectNode Gift(Layout ui, Tone tone, string rig, SellType gift)
    {
        // The number of icons is fixed here from the store row's items, and a missing row gives
        // none.
        var icons = ui.Repeat(PackageRules.FindFirst(gift)?.ItemIDs.Length ?? 0,
            _ => ui.View<PackageItemSlot>().Sized(PackageItemSlot.SIZE).Scaled(1.2f));
        // The motion gets one bounce height per icon, so the two lists have the same length.
        return ui.Showcase(tone, 520,
                ui.Figure(rig, scale: 1.3f).At(Align.Bottom, 0, 180).As(out RigGraphic character),
                ui.Row(icons).Gap(34).At(Align.Bottom, 0, 42),
                ui.Shine())
            .Having(new PopupPayRewardBenefitMotion(character, icons, [.. icons.Select(_ => BOUNCE_HEIGHT)]));
    }

    private static Routine CoGoToStore()
    {
        // Waits for the popups to close before the store is requested.
        yield return WindowManager.Instance.AllClosePopups();
        PopupStore.Request(StoreDialogType.Package);
    }
}
